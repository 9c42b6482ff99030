// Lamps, particles, lines and marks.
#include "frame.glsl"
#include "material.glsl"
#include "vertex.glsl"

uniform vec3 emission;
uniform vec3 traits; // daylit, additive, shows only at night

out vec4 tone;
out vec2 place;

void main()
{
    vec3 world = worldPosition(objectToWorld());
    gl_Position = worldToClip * vec4(world, 1.0);
    place = uv;

    vec3 daylight = min(ambient + keyLight * 0.5, 1.0);
    vec3 light = (color.rgb + emission) * toLinear(paint.rgb) * mix(vec3(1.0), daylight, traits.x);
    float distance = length(world - eye);
    light = mix(light, haze((world - eye) / distance) * (1.0 - traits.y), fogAmount(distance));
    tone = vec4(toShown(light), color.a * paint.a * mix(1.0, darkness, traits.z));
}
