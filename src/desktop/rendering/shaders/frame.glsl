// What all surfaces of a view share. The layout is mirrored by FrameBlock.cs. Colours are linear.
layout(std140) uniform Frame
{
    mat4 worldToClip;
    mat4 worldToSunShadow;
    mat4 worldToSpotShadow;
    vec3 eye;          float time;
    vec3 ambient;      float darkness;
    vec3 toKeyLight;   float sunShadowPixel;   // metres; 0 without shadows
    vec3 keyLight;     float sunShadowSoftness; // share of the map; 0 for one tap
    vec3 toFillLight;  float spotShadowOn;
    vec3 fillLight;    float fogLinear;
    vec3 toSun;        float fogLinearOffset;
    vec3 sunGlow;      float fogExponential;
    vec3 fogColor;     float fogSquared;
    vec3 translucency; float boomRatio;
    vec3 grassTint;    float seabedScale;       // 0 without a seabed
    vec3 seabedOrigin; float seabedInset;
    vec4 wind;
    vec4 lampPlace[16]; // position, 1 / range squared
    vec4 lampLight[16];
    vec4 lampCone[16];  // forward axis, cosine of the half angle
};

const vec3 GREY = vec3(0.299, 0.587, 0.114);

// sRGB is taken for a square law throughout: near enough, and far cheaper on a software driver.
vec3 toLinear(vec3 shown) { return shown * shown; }
vec3 toShown(vec3 light) { return sqrt(max(light, 0.0)); }

float fogAmount(float distance)
{
    float clear = exp2(-distance * (fogExponential + distance * fogSquared));
    return 1.0 - clear * clamp(fogLinearOffset - distance * fogLinear, 0.0, 1.0);
}

// 1 while the sun stands at the horizon.
float duskAmount() { return smoothstep(0.42, 0.04, toSun.y) * smoothstep(-0.28, -0.02, toSun.y); }

// The air's colour along a line of sight. The sky meets the horizon in it, so distant land melts into the sky.
vec3 haze(vec3 sight)
{
    float toward = dot(sight, toSun) * 0.5 + 0.5;
    toward *= toward;

    // The sunset gets neither through thick fog or water, nor into the black air of a cave.
    float open = min(dot(fogColor, GREY) * 20.0, 1.0);
    open *= open / (1.0 + fogSquared * 2500.0);
    return mix(fogColor, sunGlow * 0.9 + fogColor * 0.15, (0.14 + 0.8 * toward * toward) * duskAmount() * open);
}

// Cool light from the sky and warm light thrown back by the ground.
vec3 skyLight(vec3 normal)
{
    return ambient * mix(vec3(0.74, 0.64, 0.52), vec3(1.0), normal.y * 0.5 + 0.5)
        + fillLight * max(dot(normal, toFillLight), 0.0);
}

// The square root lifts grazing light, so that a low sun still warms the ground.
vec3 sunLight(vec3 normal)
{
    float facing = max(dot(normal, toKeyLight), 0.0);
    return keyLight * (0.45 * facing + 0.35 * sqrt(facing));
}

vec3 sunShadowPlace(vec3 world, vec3 normal)
{
    return (worldToSunShadow * vec4(world + normal * (sunShadowPixel * 1.4), 1.0)).xyz;
}
