uniform sampler2D uTexture;
uniform sampler2DShadow uShadowMap;
uniform sampler2D uReflection;
uniform vec2 uShadowTexel;
uniform vec3 uFinish; // Highlight strength, highlight exponent, reflectivity.
uniform float uCoverage; // 0 for a surface that only adds light.
#if LAMPS > 0
uniform vec4 uLamps[3 * LAMPS]; // Position and 1 / range squared; light and cone offset; cone axis.
#endif

out vec4 fragment; // With premultiplied alpha.

#ifdef SHADOWED
float sunVisibility()
{
    vec2 fromCentre = vShadowPoint.xy * 2.0 - 1.0;
    float beyondMap = clamp(dot(fromCentre, fromCentre) * 4.0 - 3.0, 0.0, 1.0);
    vec3 a = vec3(0.9, 0.4, 0.0) * uShadowTexel.y;
    vec3 b = vec3(-a.y, a.x, 0.0);
    float lit = 0.25 * (texture(uShadowMap, vShadowPoint + a) + texture(uShadowMap, vShadowPoint - a)
        + texture(uShadowMap, vShadowPoint + b) + texture(uShadowMap, vShadowPoint - b));
    return max(lit, beyondMap);
}
#else
float sunVisibility()
{
    return 1.0;
}
#endif

#ifdef PER_PIXEL
// A rational stand-in for a power, which costs far less.
float highlight(vec3 mirrored, vec3 toLight)
{
    float alignment = max(dot(mirrored, toLight), 0.0);
    float lobe = alignment / (uFinish.y - uFinish.y * alignment + alignment);
    return lobe * lobe;
}

// The sky over a dark ground, with a crisp horizon: that line is what makes paint look polished.
vec3 surroundings(vec3 direction)
{
    vec3 color = mix(uGround * 0.6, skyGradient(max(direction.y, 0.0)), clamp(direction.y * 14.0 + 0.5, 0.0, 1.0));
    return color * color;
}

vec3 shade(vec3 albedo, float alpha)
{
    vec3 normal = normalize(vNormal);
    float sunlit = sunVisibility();
    vec3 light = ambientLight(normal) + sunLight(normal) * sunlit;
#ifdef GLOSSY
    vec3 sight = normalize(vPosition);
    vec3 mirrored = reflect(sight, normal);
    vec3 glints = uSunLight * (highlight(mirrored, uToSun) * sunlit * clamp(dot(normal, uToSun) * 6.0, 0.0, 1.0));
#endif

#if LAMPS > 0
    for (int i = 0; i < 3 * LAMPS; i += 3)
    {
        vec3 toLamp = uLamps[i].xyz - vPosition;
        float distanceSquared = dot(toLamp, toLamp);
        toLamp *= inversesqrt(distanceSquared + 1e-4);
        float reach = max(1.0 - distanceSquared * uLamps[i].w, 0.0)
            * clamp(dot(toLamp, uLamps[i + 2].xyz) + uLamps[i + 1].w, 0.0, 1.0);
        // Wrapped a little round the surface, or headlights would barely show on the road that they graze.
        vec3 arriving = uLamps[i + 1].rgb * (reach * reach);
        light += arriving * max(dot(normal, toLamp) * 0.75 + 0.25, 0.0);
#ifdef GLOSSY
        glints += arriving * highlight(mirrored, toLamp);
#endif
    }
#endif

    vec3 color = albedo * albedo * (uColor.rgb * uColor.rgb * light + uEmission);
#ifdef GLOSSY
    float glancing = 1.0 - abs(dot(normal, sight));
    glancing *= glancing;
#ifdef MIRROR
    vec3 image = textureProj(uReflection, vScreenPoint).rgb;
    color = mix(color, image * image, uFinish.z * (0.5 + 0.5 * glancing));
#else
    float headOn = uFinish.z * uFinish.z * uFinish.z;
    color = mix(color, surroundings(mirrored), mix(headOn, uFinish.z, glancing * glancing) * 0.85);
#endif
    return sqrt(color * (alpha * alpha) + glints * uFinish.x);
#else
    return sqrt(color) * alpha;
#endif
}
#endif

void main()
{
#ifdef TEXTURED
    vec4 texel = texture(uTexture, vUv);
#else
    vec4 texel = vec4(1.0);
#endif
    float opacity = vColor.a;
#ifdef PER_PIXEL
    opacity *= uColor.a;
#endif

#ifndef BLENDED
    opacity = texel.a = 1.0;
#endif

#if defined(PER_PIXEL)
    vec3 color = toneCurve(shade(vColor.rgb * texel.rgb, opacity));
#elif defined(SHADOWED)
    vec3 color = toneCurve(mix(vShadedColor, vColor.rgb, sunVisibility()) * texel.rgb) * opacity;
#elif defined(LIT)
    vec3 color = toneCurve(vColor.rgb * texel.rgb) * opacity;
#else
    vec3 color = vColor.rgb * texel.rgb * opacity;
#endif

    float alpha = opacity * texel.a * uCoverage;
    float fog = clamp(vFog, 0.0, 1.0);
    fragment = vec4(mix(color, uFogColor * alpha, fog * (1.5 - 0.5 * fog)), alpha);
}
