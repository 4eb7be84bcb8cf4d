// Put in front of every shader. Colours arrive as sRGB, which is treated as a plain square: light adds up in squares.

uniform vec3 uToSun;
uniform vec3 uZenith;
uniform vec3 uHorizon;
uniform vec3 uGround;
uniform vec3 uFogColor;

// Leaves everything below the knee as the artist chose it, and rolls what is brighter softly into white.
vec3 toneCurve(vec3 color)
{
    const float knee = 0.78;
    color = min(color, 2.0 - knee);
    vec3 over = max(color - knee, 0.0);
    return color - over * over * (0.25 / (1.0 - knee));
}

// The clear sky at a height of 0 (the horizon) to 1.
vec3 skyGradient(float height)
{
    float low = 1.0 - height;
    low *= low;
    return mix(uZenith, uHorizon, low * low);
}
