// The texture's red says how thick the cloud is. It is laid out as a ceiling, so clouds shrink toward the horizon.
#include "frame.glsl"
#include "material.glsl"

in vec3 direction;
in vec2 place;

out vec4 pixel;

void main()
{
    float height = direction.y;
    if (height < 0.015)
        discard;

    vec2 ceiling = place / (height + 0.3);
    vec2 drift = tiling.zw + time * vec2(0.0006, 0.0003);
    float thickness = textureLod(mainTexture, ceiling * tiling.xy + drift, 0.0).r;
    float cover = smoothstep(0.57, 0.6, thickness - 0.12 * smoothstep(0.15, 0.0, height));
    if (cover <= 0.0)
        discard;

    // Where there is more cloud toward the zenith, this is the underside.
    float above = textureLod(mainTexture, ceiling * 0.965 * tiling.xy + drift, 0.0).r;
    float lit = smoothstep(0.76, 0.58, above);
    float toward = dot(direction, toSun) * 0.5 + 0.5;
    vec3 light = color.rgb * mix(vec3(0.66, 0.75, 0.88), vec3(1.0), lit);
    light = mix(light, sunGlow * (0.35 + 0.8 * toward * toward), duskAmount() * (0.25 + 0.55 * lit));
    light = mix(light, haze(direction), smoothstep(0.3, 0.0, height) * 0.7);
    pixel = vec4(toShown(light), cover * color.a * smoothstep(0.015, 0.09, height));
}
