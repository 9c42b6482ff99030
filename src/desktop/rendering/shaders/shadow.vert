#include "frame.glsl"
#include "vertex.glsl"

uniform mat4 worldToLight;

void main()
{
    gl_Position = worldToLight * vec4(worldPosition(objectToWorld()), 1.0);
}
