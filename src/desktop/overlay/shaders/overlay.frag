uniform sampler2D picture;
uniform sampler2D shape;
uniform bool isGlyph;
uniform bool isOpaque;
uniform bool hasShape;

in vec2 pictureUv;
in vec2 shapeUv;
flat in vec4 tint;

out vec4 result;

void main()
{
    vec4 texel = texture(picture, pictureUv);
    if (isGlyph)
        texel = vec4(1.0, 1.0, 1.0, texel.r);

    // What a camera leaves in its target's alpha means nothing.
    if (isOpaque)
        texel.a = 1.0;
    if (hasShape)
        texel.a *= textureLod(shape, shapeUv, 0.0).a;
    result = texel * tint;
}
