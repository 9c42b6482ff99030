#include "material.glsl"

uniform float softness;
uniform vec4 nextFrame;
uniform float frameBlend;

in vec4 tone;
in vec2 place;

out vec4 pixel;

void main()
{
    pixel = tone;
#ifdef TEXTURED
    vec4 picture = texture(mainTexture, place * tiling.xy + tiling.zw);
    if (frameBlend > 0.0)
        picture = mix(picture, texture(mainTexture, place * nextFrame.xy + nextFrame.zw), frameBlend);
    pixel *= picture;
#else
    if (softness > 0.0)
        pixel.a *= smoothstep(0.0, softness, 1.0 - length(place * 2.0 - 1.0));
#endif
}
