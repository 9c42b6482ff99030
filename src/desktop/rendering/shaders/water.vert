#include "frame.glsl"
#include "vertex.glsl"

out vec3 worldPlace;

void main()
{
    worldPlace = worldPosition(objectToWorld());
    gl_Position = worldToClip * vec4(worldPlace, 1.0);
}
