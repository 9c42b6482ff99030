#include "frame.glsl"
#include "material.glsl"

uniform sampler2D seabed;
uniform vec3 shallows; // the colour over a near bottom; `color` is that of deep water

in vec3 worldPlace;

out vec4 pixel;

const float OPEN_SEA_DEPTH = 12.0;

float depthHere()
{
    vec2 place = (worldPlace.xz - seabedOrigin.xz) * seabedScale;
    if (seabedScale == 0.0 || max(abs(place.x), abs(place.y)) > 0.5)
        return OPEN_SEA_DEPTH;
    float depth = worldPlace.y - seabedOrigin.y - textureLod(seabed, place * seabedInset + 0.5, 0.0).r;

    // Water below the terrain is in a cave or a cellar, whose floor is not known.
    return depth < -1.0 ? 1.5 : depth;
}

void main()
{
    float distance = length(worldPlace - eye);
    vec3 sight = (worldPlace - eye) / distance;

    vec4 swell = textureLod(noise, worldPlace.xz * vec2(0.021, 0.034) + time * vec2(0.006, 0.009), 0.0);
    vec4 chop = textureLod(noise, worldPlace.zx * vec2(0.09, 0.06) - time * vec2(0.021, 0.012), 0.0);
    vec2 tilt = (swell.ba + chop.ab - 1.0) * (0.3 / (1.0 + distance * 0.012));
    vec3 facing = vec3(tilt.x, 1.0, tilt.y);
    vec3 daylight = ambient + keyLight * (0.25 + 0.5 * toKeyLight.y);
    float grazing = 1.0 - min(abs(dot(sight, facing)), 1.0);

    vec3 light;
    float opacity;
    vec3 air = haze(sight);
    if (sight.y > 0.0)
    {
        // From below: a rippling window of daylight overhead, and a mirror beyond it.
        float window = smoothstep(0.75, 0.35, grazing);
        light = mix(color.rgb, shallows + 0.35, window) * daylight;
        opacity = 0.95 - 0.4 * window;
    }
    else
    {
        float depth = depthHere();
        float murk = depth / (depth + 1.6);
        light = mix(shallows, color.rgb, max(murk, 0.0)) * daylight * (1.0 + 0.9 * tilt.x);

        float mirror = grazing * grazing;
        mirror *= mirror * 0.62;
        light = mix(light, air * mix(vec3(0.55, 0.78, 1.0), vec3(1.0), grazing), mirror);

        vec3 halfway = toKeyLight - sight;
        vec2 miss = halfway.xz / max(halfway.y, 0.05) - tilt * 2.2;
        float glint = dot(miss, miss);
        light += keyLight * (0.9 * smoothstep(0.016, 0.004, glint) + 0.05 / (1.0 + glint * 12.0));

        // A line of foam on the shore, and thinner ones that run in toward it.
        float shore = depth + (chop.r - 0.5) * 0.22;
        float wave = fract(shore * 1.5 + time * 0.16 + swell.r);
        float foam = max(smoothstep(0.1, 0.07, shore), smoothstep(0.1, 0.06, abs(wave - 0.5)) * smoothstep(0.8, 0.1, shore) * 0.7);
        light = mix(light, daylight * 0.8, foam * 0.85);
        opacity = clamp(0.3 + murk * 1.15 + mirror + foam, 0.0, 1.0) * clamp(depth * 25.0, 0.0, 1.0);
    }

    pixel = vec4(toShown(mix(light, air, fogAmount(distance))), opacity * color.a);
}
