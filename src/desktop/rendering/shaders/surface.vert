layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;

uniform mat4 uModel;
uniform mat4 uNormalMatrix;
uniform mat4 uViewProjection;
uniform vec4 uUvTransform;
uniform vec4 uFogPlane;
uniform mat4 uShadowMatrix;
uniform vec2 uShadowTexel; // In metres, and in texture coordinates.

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
    vColor = aColor * vec4(sqrt(shaded + paint * sunLight(normal)), uColor.a);
#ifdef SHADOWED
    vShadedColor = aColor.rgb * sqrt(shaded);
#endif
#endif
#else
    vColor *= uColor;
#endif
}
