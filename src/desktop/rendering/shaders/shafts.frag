// Smears the bright sky away from the sun; whatever stands before the sky leaves a dark ray.
uniform sampler2D source;
uniform sampler2D sceneDepth;
uniform vec2 origin;
uniform vec3 threshold;

in vec2 place;

out vec4 pixel;

const int STEPS = 16;

void main()
{
    vec2 stride = (origin - place) / float(STEPS);
    vec2 at = place + stride * fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698)));
    vec3 sum = vec3(0.0);
    for (int i = 0; i < STEPS; i++, at += stride)
    {
        float sky = step(1.0, textureLod(sceneDepth, at, 0.0).r);
        sum += clamp(textureLod(source, at, 0.0).rgb - threshold, 0.0, 1.0) * (sky * smoothstep(0.45, 0.0, length(at - origin)));
    }
    pixel = vec4(sum / float(STEPS) * smoothstep(0.9, 0.0, length(place - origin)), 1.0);
}
