#include "frame.glsl"
#include "vertex.glsl"

out vec3 worldPlace;
out vec3 slope;
out vec2 mapPlace;
out vec3 shadowPlace;
out vec4 fog;

void main()
{
    worldPlace = position + pose[3].xyz;
    gl_Position = worldToClip * vec4(worldPlace, 1.0);
    slope = normal;
    mapPlace = uv;
    shadowPlace = sunShadowPlace(worldPlace, normal);

    float distance = length(worldPlace - eye);
    float amount = fogAmount(distance);
    fog = vec4(haze((worldPlace - eye) / distance) * amount, 1.0 - amount);
}
