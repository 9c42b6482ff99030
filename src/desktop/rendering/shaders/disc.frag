// The sun or the moon on a card: a disc in the middle third, with a halo around it.
#include "frame.glsl"
#include "material.glsl"

uniform vec3 emission;
uniform float softness; // how strongly craters mark it

in vec3 direction;
in vec2 place;

out vec4 pixel;

void main()
{
    float radius = length(place * 2.0 - 1.0);
    float disc = smoothstep(0.34, 0.32, radius);
    float halo = max(1.0 - radius, 0.0);
    float craters = 1.0 - softness * disc * smoothstep(0.45, 0.6, texture(noise, place * 0.7).r);
    float risen = smoothstep(-0.002, 0.012, normalize(direction).y);
    vec3 light = (color.rgb + emission * disc) * toLinear(texture(mainTexture, place).rgb) * craters;
    pixel = vec4(toShown(light), max(disc, halo * halo * 0.5) * risen * color.a);
}
