// Pixels from the top left in xy, the picture's coordinates from its top left in zw.
layout(location = 0) in vec4 place;
layout(location = 1) in vec4 color;

uniform vec2 screenSize;
uniform vec4 shapeArea;
uniform bool isGlyph;

out vec2 pictureUv;
out vec2 shapeUv;
flat out vec4 tint;

// Textures hold their bottom row first, the glyph atlas its top row.
vec2 fromBottom(vec2 uv)
{
    return vec2(uv.x, 1.0 - uv.y);
}

void main()
{
    pictureUv = isGlyph ? place.zw : fromBottom(place.zw);
    shapeUv = fromBottom((place.xy - shapeArea.xy) / shapeArea.zw);
    tint = color;
    gl_Position = vec4(fromBottom(place.xy / screenSize) * 2.0 - 1.0, 0.0, 1.0);
}
