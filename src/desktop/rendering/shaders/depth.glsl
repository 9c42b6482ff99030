uniform sampler2D sceneDepth;
uniform vec4 lens; // of the projection: the scales of x and y, the scale and offset of z

// Metres ahead of the camera.
float depthAt(vec2 place)
{
    return lens.w / (textureLod(sceneDepth, place, 0.0).r * 2.0 - 1.0 - lens.z);
}
