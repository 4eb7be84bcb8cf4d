/*
 * Sends the triangles gathered in ScreenQuads to one buffer, then draws them batch by batch, each
 * with its own texture and clip. It draws into whichever frame buffer is bound and sets the
 * viewport, blending, depth test and culling itself, so it can follow the other passes.
 */
using Silk.NET.OpenGL;
using Texture = Hairpin.Engine.Texture;

namespace Hairpin.Desktop;

/// <summary>Draws the frame's flat triangles over everything else.</summary>
internal sealed class ScreenPass
{
    private readonly Gpu gpu;
    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertices;

    public ScreenPass(Gpu gpu)
    {
        (this.gpu, gl) = (gpu, gpu.Gl);
        (layout, vertices) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        // Makes 32 bytes a vertex, which ScreenQuads.Vertices has to match.
        GpuMesh.DescribeFloats(gl, 2, 2, 4);
    }

    public void Draw()
    {
        gl.Viewport(0, 0, (uint)Display.Width, (uint)Display.Height);
        gl.Enable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, ScreenQuads.Vertices, BufferUsageARB.StreamDraw);

        // Pixels count from the bottom left: on a display 800 wide, x = 0 becomes -1 and x = 400
        // becomes 0.
        Matrix4x4 pixelsToClip = Matrix4x4.CreateOrthographicOffCenter(0f, Display.Width, 0f, Display.Height, -1f, 1f);
        foreach (ScreenBatch batch in ScreenQuads.Batches)
        {
            gpu.Use("screen", batch.Texture == Texture.White ? Features.None : Features.Textured).Set(Uniform.ViewProjection, pixelsToClip);
            gpu.Bind(batch.Texture);
            gpu.Clip(batch.Clip);
            gl.DrawArrays(PrimitiveType.Triangles, batch.Start, (uint)batch.Count);
        }
        // A clip left behind would also limit later clears.
        gpu.Clip(null);
    }
}
