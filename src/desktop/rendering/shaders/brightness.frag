// The picture's mean brightness, blended into a single pixel a little at a time.
uniform sampler2D source;
uniform float adaptation;

out vec4 pixel;

const int GRID = 8;

void main()
{
    vec3 sum = vec3(0.0);
    for (int y = 0; y < GRID; y++)
        for (int x = 0; x < GRID; x++)
            sum += textureLod(source, (vec2(x, y) + 0.5) / float(GRID), 0.0).rgb;
    pixel = vec4(vec3(dot(sum, vec3(0.299, 0.587, 0.114)) / float(GRID * GRID)), adaptation);
}
