#include "frame.glsl"
#include "material.glsl"
#include "lighting.glsl"

in vec3 worldPlace;
in vec3 slope;
in vec2 mapPlace;
in vec3 shadowPlace;
in vec4 fog;

out vec4 pixel;

void main()
{
    // Meadows roll and cliffs break into facets, like the rocks that lie on them.
    vec3 facet = normalize(cross(dFdy(worldPlace), dFdx(worldPlace)));
    float faceting = clamp(0.35 + (1.0 - slope.y) * 4.0, 0.0, 0.9) * step(0.05, facet.y);
    vec3 facing = mix(slope, facet, faceting);

    // The colour map has half a metre to a pixel; crisp patches of a lighter and a darker tone keep it from looking blurred.
    vec2 patches = textureLod(noise, worldPlace.xz * 0.11, 0.0).rg;
    vec2 tones = clamp((patches - vec2(0.52, 0.58)) * 24.0, -0.5, 0.5);
    float nearness = clamp(gl_FragCoord.w * 24.0 - 0.3, 0.0, 1.0);
    vec3 base = toLinear(textureLod(mainTexture, mapPlace, 0.0).rgb) * color.rgb;
    base *= 1.0 + (vec3(0.13, 0.11, 0.06) * tones.x - 0.1 * tones.y) * nearness;

    vec3 light = skyLight(facing) + sunLight(facing) * sunShadow(shadowPlace);
#ifdef LAMPS
    light += lampsAt(worldPlace, facing);
#endif
    pixel = vec4(toShown(base * light * fog.a + fog.rgb), 1.0);
}
