#include "frame.glsl"
#include "material.glsl"
#include "lighting.glsl"

in vec4 shaded;
in vec3 sunlit;
in vec3 shadowPlace;
#ifdef TEXTURED
in vec2 texturePlace;
in vec3 veil;
#endif
#ifdef LAMPS
in vec3 albedo;
in vec3 worldPlace;
in vec3 worldFacing;
#endif
#ifdef DISSOLVE
uniform vec4 dissolve; // the burning edge's colour, and the progress
in vec2 grain;
const float EDGE_WIDTH = 0.1;
#endif
#ifdef DECAL
uniform float softness;
in vec3 boxPlace;
#endif

out vec4 pixel;

void main()
{
    vec3 light = shaded.rgb + sunlit * sunShadow(shadowPlace);
    float opacity = shaded.a;
#ifdef LAMPS
    light += albedo * lampsAt(worldPlace, worldFacing);
#endif
#ifdef TEXTURED
    vec4 picture = texture(mainTexture, texturePlace);
    light = light * toLinear(picture.rgb) + veil;
    opacity *= picture.a;
#endif
#ifdef DISSOLVE
    float left = dissolve.w * (1.0 + EDGE_WIDTH) - texture(noise, grain).g;
    if (left <= 0.0)
        discard;
    light += dissolve.rgb * max(1.0 - left / EDGE_WIDTH, 0.0);
#endif
#ifdef DECAL
    opacity *= smoothstep(1.0, 0.7, abs(boxPlace.z));
    if (softness > 0.0)
    {
        float rim = length(boxPlace.xy) + 0.35 * texture(noise, boxPlace.xy * 0.3).r;
        opacity *= smoothstep(1.0, 1.0 - softness, rim);
    }
#endif
    pixel = vec4(toShown(light), opacity);
}
