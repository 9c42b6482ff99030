// Light that has to be worked out for each pixel.
uniform sampler2DShadow sunShadowMap;

float sunShadow(vec3 place)
{
    vec2 fromCentre = abs(place.xy - 0.5);
    float strength = clamp((0.5 - max(fromCentre.x, fromCentre.y)) * 14.0, 0.0, 1.0);
    float lit = 1.0;
    if (sunShadowPixel > 0.0 && strength > 0.0 && place.z < 1.0)
    {
        if (sunShadowSoftness > 0.0)
        {
            vec3 spread = vec3(1.0, 0.4, 0.0) * sunShadowSoftness;
            vec3 across = vec3(-spread.y, spread.xz);
            lit = 0.25 * (texture(sunShadowMap, place + spread) + texture(sunShadowMap, place - spread)
                + texture(sunShadowMap, place + across) + texture(sunShadowMap, place - across));
        }
        else
            lit = texture(sunShadowMap, place);
    }
    return mix(1.0, lit, strength);
}

#ifdef LAMPS
uniform sampler2DShadow spotShadowMap;
uniform int lampCount;
uniform int lampIndices[16];

// Light falls on a surface more than this many times brighter than its colour only as a slow roll-off.
const float LAMP_CEILING = 2.5;

float spotShadow(vec3 world, vec3 normal)
{
    return spotShadowOn > 0.0 ? textureProj(spotShadowMap, worldToSpotShadow * vec4(world + normal * 0.05, 1.0)) : 1.0;
}

vec3 lampsAt(vec3 world, vec3 normal)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < lampCount; i++)
    {
        int lamp = lampIndices[i];
        vec3 toLamp = lampPlace[lamp].xyz - world;
        float squared = dot(toLamp, toLamp);
        float reach = squared * lampPlace[lamp].w;
        if (reach < 1.0)
        {
            toLamp *= inversesqrt(squared + 1e-6);
            float edge = lampCone[lamp].w;
            float cone = clamp((dot(-toLamp, lampCone[lamp].xyz) - edge) / ((1.0 - edge) * 0.33), 0.0, 1.0);
            float amount = cone * (1.0 - reach) * (1.0 - reach) * 2.2 / (1.0 + 5.0 * reach);
            amount *= clamp(dot(normal, toLamp) * 0.75 + 0.25, 0.0, 1.0);
            if (lamp == 0)
                amount *= spotShadow(world, normal);
            sum += lampLight[lamp].rgb * amount;
        }
    }
    return sum / (1.0 + dot(sum, GREY) / LAMP_CEILING);
}
#endif
