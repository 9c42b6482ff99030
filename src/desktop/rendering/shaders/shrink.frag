// The picture at a quarter of its size: as it is, or only what is bright enough to bloom.
uniform sampler2D source;
uniform float threshold;

in vec2 place;

out vec4 pixel;

void main()
{
    vec2 reach = 1.0 / vec2(textureSize(source, 0));
    vec2 across = vec2(reach.x, -reach.y);
    vec3 mean = 0.25 * (texture(source, place + reach) + texture(source, place - reach)
        + texture(source, place + across) + texture(source, place - across)).rgb;
    float brightness = max(max(mean.r, mean.g), max(mean.b, 1e-4));
    pixel = vec4(mean * max(brightness - threshold, 0.0) / brightness, 1.0);
}
