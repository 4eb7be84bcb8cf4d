layout(location = 0) in vec3 aPosition;
layout(location = 3) in vec2 aUv;

uniform mat4 uModel; // All the way to the shadow map.
uniform vec4 uUvTransform;

#ifdef CUT_OUT
out vec2 vUv;
#endif

void main()
{
    gl_Position = uModel * vec4(aPosition, 1.0);
#ifdef CUT_OUT
    vUv = aUv * uUvTransform.xy + uUvTransform.zw;
#endif
}
