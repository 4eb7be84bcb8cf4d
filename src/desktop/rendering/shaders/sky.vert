uniform mat4 uViewProjection; // Here the other way: from the screen to a direction in the world.

out vec3 vDirection;

// One triangle on the far plane that covers the viewport.
void main()
{
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0;
    vDirection = mat3(uViewProjection) * vec3(corner, 1.0);
    gl_Position = vec4(corner, 1.0, 1.0);
}
