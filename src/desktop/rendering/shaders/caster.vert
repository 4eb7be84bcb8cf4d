layout(location = 0) in vec3 aPosition;

uniform mat4 uModel; // All the way to the shadow map.

void main()
{
    gl_Position = uModel * vec4(aPosition, 1.0);
}
