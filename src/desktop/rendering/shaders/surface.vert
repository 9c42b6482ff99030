// Lit surfaces. All that varies slowly is worked out here, because pixels are what a software driver pays for.
#include "frame.glsl"
#include "material.glsl"
#include "vertex.glsl"

uniform vec3 emission;
uniform vec3 traits; // gloss, grass, glows only at night

out vec4 shaded; // the colour in shadow, and opacity
out vec3 sunlit; // what the sun adds
out vec3 shadowPlace;
#ifdef TEXTURED
out vec2 texturePlace;
out vec3 veil; // what the texture does not multiply: fog, glow and reflections
#endif
#ifdef LAMPS
out vec3 albedo;
out vec3 worldPlace;
out vec3 worldFacing;
#endif
#ifdef DISSOLVE
out vec2 grain;
#endif
#ifdef DECAL
uniform mat4 worldToBox;
uniform vec3 decalForward;
out vec3 boxPlace;
#endif

void main()
{
    mat4 toWorld = objectToWorld();
    vec3 world = worldPosition(toWorld);
    vec3 facing = worldNormal(toWorld);
    gl_Position = worldToClip * vec4(world, 1.0);

    float distance = length(world - eye);
    vec3 sight = (world - eye) / distance;
    vec4 base = color * vec4(toLinear(paint.rgb), paint.a);

#ifdef DECAL
    boxPlace = (worldToBox * vec4(world, 1.0)).xyz;
    gl_ClipDistance[0] = 1.0 - boxPlace.x;
    gl_ClipDistance[1] = 1.0 + boxPlace.x;
    gl_ClipDistance[2] = 1.0 - boxPlace.y;
    gl_ClipDistance[3] = 1.0 + boxPlace.y;
    base = vec4(color.rgb, color.a * smoothstep(0.05, 0.35, dot(facing, -decalForward)));
#endif

#ifdef FOLIAGE
    // Grass is lit like the ground that it grows from, and the sun shines through leaves.
    float grass = traits.y;
    facing = normalize(mix(facing, vec3(0.0, 1.0, 0.0), 0.15 + 0.75 * grass));
    base = vec4(base.rgb * mix(vec3(1.0), grassTint, grass), color.a);
    float backlit = max(dot(sight, toKeyLight), 0.0);
    vec3 sun = base.rgb * (sunLight(facing) + keyLight * translucency * (0.06 + 0.4 * backlit * backlit * paint.a));
    vec3 added = emission;
#else
    // A rim of sky light sets every shape off from its background; gloss strengthens it into a reflection.
    float gloss = traits.x;
    float grazing = 1.0 - abs(dot(sight, facing));
    grazing *= grazing * grazing;
    vec3 mirrored = reflect(sight, facing);
    float highlight = pow(max(dot(mirrored, toKeyLight), 0.0), 12.0);
    vec3 sun = base.rgb * sunLight(facing) + keyLight * (highlight * gloss * 0.5);
    vec3 added = fogColor * (gloss * (0.05 + 0.35 * grazing) * smoothstep(-0.4, 0.4, mirrored.y))
        + base.rgb * ambient * (0.2 * grazing) + emission * mix(1.0, darkness, traits.z);
#endif

    float fog = fogAmount(distance);
    added = mix(added, haze(sight), fog);
    shaded = vec4(base.rgb * skyLight(facing) * (1.0 - fog), base.a);
    sunlit = sun * (1.0 - fog);
    shadowPlace = sunShadowPlace(world, facing);

#ifdef TEXTURED
    veil = added;
#ifdef DECAL
    texturePlace = (boxPlace.xy * 0.5 + 0.5) * tiling.xy + tiling.zw;
#else
    texturePlace = uv * tiling.xy + tiling.zw;
#endif
#else
    shaded.rgb += added;
#endif
#ifdef LAMPS
    albedo = base.rgb * (1.0 - fog);
    worldPlace = world;
    worldFacing = facing;
#endif
#ifdef DISSOLVE
    grain = (position.xy + position.zz * vec2(0.8, 0.5)) * 0.6;
#endif
}
