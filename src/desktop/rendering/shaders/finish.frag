// All image effects in one pass. A strength of zero skips its step.
#include "depth.glsl"

uniform sampler2D source;
uniform sampler2D blurred;
uniform sampler2D glow;
uniform sampler2D occluded;
uniform sampler2D rays;
uniform sampler2D brightness;

uniform float time, twirl, streak, aberration, occlusion, defocus, foregroundRange, blur, bloom;
uniform float exposureKey, tonemapExposure, vignette, grain, fade;
uniform vec3 shaftColor;

in vec2 place;

out vec4 pixel;

const vec3 GREY = vec3(0.299, 0.587, 0.114);

vec2 twirled(vec2 fromCentre)
{
    float angle = twirl * smoothstep(0.5, 0.0, length(fromCentre)) * cos(time * 1.3 + length(fromCentre) * 9.0);
    return mat2(cos(angle), sin(angle), -sin(angle), cos(angle)) * fromCentre;
}

// Red, green and blue each favour a part of the streak, which leaves coloured fringes.
vec3 streaked(vec2 at, vec2 reach)
{
    const int TAPS = 8;
    float jitter = fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698)));
    vec3 sum = vec3(0.0), weights = vec3(0.0);
    for (int tap = 0; tap < TAPS; tap++)
    {
        float along = (float(tap) + jitter) / float(TAPS);
        vec3 weight = vec3(1.0 - along, 0.5, along);
        sum += texture(source, at - reach * along).rgb * weight;
        weights += weight;
    }
    return sum / weights;
}

float outOfFocus(vec2 at)
{
    float depth = depthAt(at);
    float focus = max(depthAt(vec2(0.5)), 4.0);
    float close = foregroundRange > 0.0 ? smoothstep(foregroundRange, foregroundRange * 0.3, depth) : 0.0;
    return max(smoothstep(focus * 1.5, focus * 4.0, depth), close);
}

// A gentle S for contrast, then a shoulder that brings any brightness below white.
vec3 tonemapped(vec3 shown)
{
    shown = max(mix(vec3(dot(shown, GREY)), shown, 1.08), 0.0) * tonemapExposure;
    vec3 low = min(shown, 1.0);
    shown += 0.22 * (low * low * (3.0 - 2.0 * low) - low) * smoothstep(0.0, 0.35, low);
    vec3 over = max(shown - 0.85, 0.0);
    return min(shown, 0.85) + 0.15 * (1.0 - exp(-over / 0.15));
}

void main()
{
    vec2 fromCentre = place - 0.5;
    float corner = dot(fromCentre, fromCentre) * 2.0;
    vec2 at = twirl != 0.0 ? twirled(fromCentre) + 0.5 : place;

    vec4 scene = texture(source, at);
    vec3 shown = scene.rgb;
    if (streak > 0.0)
        shown = streaked(at, fromCentre * (streak * smoothstep(0.03, 0.6, corner)));
    else if (aberration != 0.0)
    {
        vec2 split = fromCentre * (corner * aberration * 2.0);
        shown.rb = vec2(texture(source, at - split).r, texture(source, at + split).b);
    }
    if (occlusion > 0.0)
        shown *= 1.0 - texture(occluded, at).r * occlusion * vec3(0.75, 0.72, 0.6);
    if (blur > 0.0 || defocus > 0.0)
        shown = mix(shown, texture(blurred, at).rgb, min(max(blur, defocus > 0.0 ? defocus * outOfFocus(at) : 0.0), 1.0));
    if (bloom > 0.0)
        shown += texture(glow, at).rgb * bloom;
    if (shaftColor != vec3(0.0))
        shown += texture(rays, at).rgb * shaftColor * max(1.0 - shown * 0.75, 0.0);

    // Only part of the way, so that night stays night.
    if (exposureKey > 0.0)
        shown *= clamp(sqrt((exposureKey + 0.2) / (texelFetch(brightness, ivec2(0), 0).r + 0.1)), 0.8, 1.35);
    if (tonemapExposure > 0.0)
        shown = tonemapped(shown);
    if (grain > 0.0)
        shown += (fract(sin(dot(gl_FragCoord.xy + fract(time) * 97.0, vec2(12.71, 71.37))) * 4375.85) - 0.5) * grain;

    shown = mix(shown, dot(shown, GREY) * vec3(0.5, 0.58, 0.64), fade);
    pixel = vec4(shown * (1.0 - vignette * corner * (0.4 + 0.6 * corner)), scene.a);
}
