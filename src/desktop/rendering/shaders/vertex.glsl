// Where a vertex stands in the world. Every pass uses this, so that shadows and decals match the surface exactly.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 paint;

#ifdef SKINNED
layout(location = 4) in uvec4 joints;
layout(location = 5) in vec4 weights;
layout(std140) uniform Skeleton { mat4 bones[128]; };

mat4 objectToWorld()
{
    return bones[joints.x] * weights.x + bones[joints.y] * weights.y
        + bones[joints.z] * weights.z + bones[joints.w] * weights.w;
}
#else
layout(location = 6) in mat4 pose;

mat4 objectToWorld() { return pose; }
#endif

#ifdef FOLIAGE
uniform vec4 sway; // the plant's facing, and metres of sway

const float BOOM_CLEARING = 1.6;

vec3 windOffset(vec3 world)
{
    float phase = dot(world.xz, vec2(0.23, 0.17));
    float gust = sin(time * 1.1 + phase);
    vec3 flutter = sin(time * vec3(2.7, 3.9, 3.1) + world.zxy * 1.9) * vec3(0.4, 0.15, 0.4);
    vec3 offset = wind.xyz * (1.0 + 0.5 * gust) + (flutter + (vec3(0.6, 0.0, 0.4) + sway.xyz) * gust) * wind.w;

    // Leaves bend out of the way of the third-person camera.
    vec3 away = world - eye;
    float intrusion = max(BOOM_CLEARING * boomRatio / max(length(away), 0.05) - 1.0, 0.0);
    return (offset * sway.w + away * intrusion) * paint.a;
}
#endif

vec3 worldPosition(mat4 toWorld)
{
    vec3 world = (toWorld * vec4(position, 1.0)).xyz;
#ifdef FOLIAGE
    world += windOffset(world);
#endif
    return world;
}

// By cofactors, which keeps normals right under an uneven scale.
vec3 worldNormal(mat4 toWorld)
{
    vec3 x = toWorld[0].xyz, y = toWorld[1].xyz, z = toWorld[2].xyz;
    vec3 turned = cross(y, z) * normal.x + cross(z, x) * normal.y + cross(x, y) * normal.z;
    return turned * inversesqrt(max(dot(turned, turned), 1e-30));
}
