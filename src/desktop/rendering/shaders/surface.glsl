// What both stages of the surface shader share. Positions are relative to the eye.
// A matt surface that no lamp reaches is lit at its vertices, which software OpenGL draws several times faster.

#if defined(LIT) && (defined(GLOSSY) || LAMPS > 0)
#define PER_PIXEL
#endif

uniform vec3 uSunLight;
uniform vec3 uAmbientAbove;
uniform vec3 uAmbientBelow;
uniform vec4 uColor;
uniform vec3 uEmission;

BETWEEN vec4 vColor;
BETWEEN float vFog;
#ifdef TEXTURED
BETWEEN vec2 vUv;
#endif
#ifdef PER_PIXEL
BETWEEN vec3 vPosition;
BETWEEN vec3 vNormal;
#endif
#ifdef SHADOWED
BETWEEN vec3 vShadowPoint;
#ifndef PER_PIXEL
BETWEEN vec3 vShadedColor;
#endif
#endif
#ifdef MIRROR
BETWEEN vec3 vScreenPoint;
#endif

// Sides turned from the sun get some of it back from their surroundings, so that shapes still read in the shade.
vec3 ambientLight(vec3 normal)
{
    float bounce = max(-dot(normal.xz, uToSun.xz), 0.0);
    return mix(uAmbientBelow, uAmbientAbove, normal.y * 0.5 + 0.5) + uSunLight * (0.07 * bounce);
}

vec3 sunLight(vec3 normal)
{
    return uSunLight * max(dot(normal, uToSun), 0.0);
}
