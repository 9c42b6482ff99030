// One direction of a bell-shaped blur over nine pixels, read as five blended ones.
uniform sampler2D source;
uniform vec2 stride;

in vec2 place;

out vec4 pixel;

void main()
{
    pixel = texture(source, place) * 0.228
        + (texture(source, place + stride * 1.38) + texture(source, place - stride * 1.38)) * 0.316
        + (texture(source, place + stride * 3.23) + texture(source, place - stride * 3.23)) * 0.07;
}
