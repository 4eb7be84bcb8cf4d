#ifdef CUT_OUT
uniform sampler2D uTexture;
in vec2 vUv;
#endif

void main()
{
#ifdef CUT_OUT
    if (texture(uTexture, vUv).a < 0.5)
        discard;
#endif
}
