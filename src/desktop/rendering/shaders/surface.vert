layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;

uniform mat4 uModel;
uniform mat4 uNormalMatrix;
uniform mat4 uViewProjection;
uniform vec4 uUvTransform;
uniform vec4 uFogPlane;
uniform float uWetness;
uniform mat4 uShadowMatrix;
uniform vec2 uShadowTexel; // In metres, and in texture coordinates.

// Wet ground is darker, and at a glancing angle it mirrors an overcast sky, which has the colour of the fog.
void wetten(vec3 position, vec3 normal)
{
    float wet = uWetness * max(normal.y, 0.0);
    float glancing = 1.0 - abs(dot(normal, normalize(position)));
    glancing *= glancing * glancing;
    vColor.rgb *= 1.0 - 0.7 * wet;
    vFog = max(vFog, 0.0) + 0.3 * wet * glancing * glancing;
}

void main()
{
    vec4 position = uModel * vec4(aPosition, 1.0);
    gl_Position = uViewProjection * position;
    vFog = dot(uFogPlane, position);
    vColor = aColor;
#ifdef TEXTURED
    vUv = aUv * uUvTransform.xy + uUvTransform.zw;
#endif
#ifdef MIRROR
    vScreenPoint = vec3((gl_Position.xy + gl_Position.w) * 0.5, gl_Position.w);
#endif

#ifdef LIT
    vec3 normal = normalize(mat3(uNormalMatrix) * aNormal);
#ifndef BLENDED
    if (uWetness > 0.0)
        wetten(position.xyz, normal);
#endif
#ifdef SHADOWED
    // Looking the shadow up a little off the surface keeps it from shading itself.
    vShadowPoint = (uShadowMatrix * vec4(position.xyz + normal * (1.8 * uShadowTexel.x), 1.0)).xyz;
#endif
#ifdef PER_PIXEL
    vPosition = position.xyz;
    vNormal = normal;
#else
    vec3 paint = uColor.rgb * uColor.rgb;
    vec3 shaded = paint * ambientLight(normal) + uEmission;
#ifdef SHADOWED
    vShadedColor = vColor.rgb * sqrt(shaded);
#endif
    vColor *= vec4(sqrt(shaded + paint * sunLight(normal)), uColor.a);
#endif
#else
    vColor *= uColor;
#endif
}
