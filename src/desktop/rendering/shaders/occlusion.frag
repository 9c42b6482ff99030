// How much of the sky each pixel loses to the surfaces around it.
#include "depth.glsl"

uniform float radius;

in vec2 place;

out vec4 pixel;

const int TAPS = 8;
const float GOLDEN_ANGLE = 2.39996;

// Snapped to a pixel's centre, where its depth is true; otherwise flat ground would shade itself.
vec3 seenAt(vec2 at)
{
    vec2 size = vec2(textureSize(sceneDepth, 0));
    at = (floor(clamp(at, 0.0, 0.9999) * size) + 0.5) / size;
    return vec3((at * 2.0 - 1.0) / lens.xy, 1.0) * depthAt(at);
}

vec3 smallerStep(vec3 centre, vec2 stride)
{
    vec3 forward = seenAt(place + stride) - centre;
    vec3 backward = centre - seenAt(place - stride);
    return abs(forward.z) < abs(backward.z) ? forward : backward;
}

void main()
{
    vec3 centre = seenAt(place);
    vec2 stride = 1.5 / vec2(textureSize(sceneDepth, 0));
    vec3 facing = normalize(cross(smallerStep(centre, vec2(0.0, stride.y)), smallerStep(centre, vec2(stride.x, 0.0))));
    vec2 reach = min(radius * lens.xy * 0.5 / centre.z, 0.12);
    float turn = fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698))) * 6.2832;

    float hidden = 0.0;
    for (int tap = 0; tap < TAPS; tap++)
    {
        float angle = turn + float(tap) * GOLDEN_ANGLE;
        vec3 toward = seenAt(place + vec2(cos(angle), sin(angle)) * reach * (float(tap) + 1.0) / float(TAPS)) - centre;
        float distance = length(toward) + 1e-4;
        hidden += max(dot(toward, facing) / distance - 0.2, 0.0) * smoothstep(radius * 2.0, radius, distance);
    }
    pixel = vec4(vec3(min(hidden * 2.0 / float(TAPS), 1.0) * smoothstep(70.0, 30.0, centre.z)), 1.0);
}
