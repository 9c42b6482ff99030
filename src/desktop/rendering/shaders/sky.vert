// The sky's meshes give directions only: they are drawn infinitely far away, around whichever camera looks.
#include "frame.glsl"
#include "vertex.glsl"

out vec3 direction;
out vec2 place;

void main()
{
#ifdef DISC
    direction = worldPosition(pose) - eye;
#else
    direction = normalize(mat3(pose) * position);
#endif
#ifdef CLOUDS
    place = normalize(position).xz;
#else
    place = uv;
#endif
    gl_Position = (worldToClip * vec4(direction, 0.0)).xyww;
    gl_Position.z *= 0.999999;
}
