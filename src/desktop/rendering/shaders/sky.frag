#include "frame.glsl"
#include "material.glsl"

in vec3 direction;

out vec4 pixel;

float stars(vec3 sight)
{
    vec3 grid = sight * 70.0;
    vec3 cell = floor(grid);
    vec3 luck = fract(cell * vec3(0.1031, 0.1173, 0.0973));
    luck += dot(luck, luck.yxz + 33.33);
    luck = fract((luck.xxy + luck.yxx) * luck.zyx);
    float spark = smoothstep(0.16, 0.02, length(grid - cell - 0.2 - 0.6 * luck));
    float rarity = fract(luck.x * 17.0 + luck.z * 41.0);
    return spark * rarity * rarity * rarity * (0.8 + 0.2 * sin(time * 3.0 + luck.y * 40.0));
}

void main()
{
    vec3 sight = normalize(direction);
    float height = max(sight.y, 0.0);
    float low = 1.0 - height;
    low *= low;
    low *= low;
    float night = smoothstep(-0.04, -0.25, toSun.y);
    vec3 light = mix(color.rgb * (1.0 - 0.8 * night), haze(sight), low * (0.35 + 0.65 * low));

    // At dusk a band of rose lies above the haze, deepest on the sun's side.
    float toward = dot(sight, toSun) * 0.5 + 0.5;
    float band = duskAmount() * low * (1.0 - low) * (0.7 + 2.2 * toward * toward);
    light = mix(light * (1.0 - 0.45 * duskAmount() * (1.0 - low)), sunGlow * vec3(0.8, 0.75, 1.3), band);
    float halo = 0.001 / (1.002 - toward) * toward;
    light += sunGlow * (halo * smoothstep(-0.15, 0.0, toSun.y) * min(height * 12.0, 1.0));

    if (night > 0.0)
        light += stars(sight) * night * (1.0 - low);
    pixel = vec4(toShown(light), 1.0);
}
