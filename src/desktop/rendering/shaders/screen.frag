uniform sampler2D uTexture;

in vec2 vUv;
in vec4 vColor;
out vec4 fragment;

void main()
{
#ifdef TEXTURED
    fragment = vColor * texture(uTexture, vUv);
#else
    fragment = vColor;
#endif
}
