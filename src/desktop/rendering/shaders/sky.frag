uniform sampler2D uTexture; // Red: the clouds' thickness. Green: how brightly they are lit.
uniform vec3 uGlow;
uniform vec3 uCloudColor;
uniform vec4 uClouds; // Drift, the thickness at which they begin, and how far up the fog reaches.
uniform vec3 uDisc; // 1 / radius squared, brightness, and the stars' brightness.

in vec3 vDirection;
out vec4 fragment;

#ifdef STARRY
// At most one star in each cell of a grid over the dome.
float starlight(vec3 direction)
{
    vec2 grid = direction.xz / (1.0 + abs(direction.y)) * 70.0;
    vec3 chance = fract(floor(grid).xyx * vec3(0.1031, 0.1030, 0.0973));
    chance += dot(chance, chance.yxz + 33.33);
    chance = fract((chance.xxy + chance.yzz) * chance.zyx);
    vec2 offset = fract(grid) - 0.15 - 0.7 * chance.xy;
    float magnitude = chance.z * chance.z;
    return max(1.0 - dot(offset, offset) * 110.0, 0.0) * magnitude * magnitude;
}
#endif

void main()
{
    vec3 direction = normalize(vDirection);
    float height = max(direction.y, 0.0);
    vec3 color = skyGradient(height);

    vec3 offSun = direction - uToSun;
    float sunDistance = dot(offSun, offSun);
    float halo = 1.0 / (1.0 + sunDistance * 9.0);
    float discDistance = sunDistance * uDisc.x;
    color = mix(color, uGlow, halo * (0.62 - 0.5 * uDisc.z) * uDisc.y);
    color += (uGlow * (0.7 - 0.4 * uDisc.z) / (1.0 + discDistance * 0.3) + clamp(6.0 - discDistance * 6.0, 0.0, 0.7)) * uDisc.y;
#ifdef STARRY
    color += starlight(direction) * uDisc.z * min(height * 6.0, 1.0);
#endif

    vec2 cloud = texture(uTexture, direction.xz * (0.2 / (height + 0.22)) + uClouds.xy).rg;
    float cover = smoothstep(0.0, 0.16, cloud.r - uClouds.z) * min(height * 9.0, 0.94);
    vec3 cloudColor = mix(uCloudColor * 0.55 + mix(uHorizon, uZenith, 0.4) * 0.3, uCloudColor, cloud.g) + uGlow * (halo * 0.25 * uDisc.y);
    color = mix(color, cloudColor, cover);

    float clearOfFog = min(height / uClouds.w, 1.0);
    color = mix(uFogColor, color, clearOfFog * (2.0 - clearOfFog));

    // A trace of noise hides the steps of so slow a gradient.
    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    fragment = vec4(color + dither / 255.0, 1.0);
}
