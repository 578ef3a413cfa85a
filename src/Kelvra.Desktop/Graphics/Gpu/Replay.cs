/*
 * Draw takes a DrawState and rebuilds what it describes from small objects made in this context: a
 * shader variant, a framebuffer, textures and a vertex array. Each is made when a state first asks
 * for it and kept in a dictionary under that state, so a later draw like it only binds it again.
 * Uniform blocks, vertices and indices are all read from zeroed buffers. The context has to be
 * current on the calling thread from the constructor through to Dispose.
 */
using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>A context that can be lent to another thread, which binds it there and lets go of it when done.</summary>
internal interface ILentContext : IDisposable
{
    GL Bind();

    void Release();
}

/// <summary>
/// Redoes noted draw calls on a context of its own, each as one tiny triangle in the same state, into tiny targets of the
/// same kind. Its only use is what the software renderer compiles, and keeps in its disk cache, on the way.
/// </summary>
internal sealed unsafe class Replay : IDisposable
{
    // Big enough for any uniform block, and for three vertices at any offset that a layout puts them.
    private const int ZeroBytes = 1 << 16;
    /// <summary>
    /// Four is a power of two and six is not, which is how Texture keeps that trait of each side
    /// without the real size.
    /// </summary>
    private const uint Side = 4, UnevenSide = 6;

    private readonly GL gl;
    private readonly uint zeros;
    private readonly Dictionary<ShaderProgram, ShaderProgram> shaders = [];
    private readonly Dictionary<TextureState, uint> textures = [];
    private readonly Dictionary<(bool Color, int DepthFormat, int Samples), uint> targets = [];
    private readonly Dictionary<string, uint> layouts = [];
    /// <summary>
    /// Kept only so that Dispose can delete them; nothing looks them up again.
    /// </summary>
    private readonly List<uint> buffers = [], attachments = [];

    public Replay(GL gl)
    {
        this.gl = gl;
        zeros = ZeroBuffer();
        // These bindings belong to the context and not to a program, so binding them once serves
        // every shader that Draw uses.
        foreach (Block block in Enum.GetValues<Block>()) gl.BindBufferBase(BufferTargetARB.UniformBuffer, (uint)block, zeros);
    }

    public void Draw(DrawState draw)
    {
        if (!shaders.TryGetValue(draw.Shader, out ShaderProgram? shader)) shaders[draw.Shader] = shader = draw.Shader.For(gl);
        shader.Use(draw.Features);
        // Use has to come first, since Set looks the name up in the variant in use.
        foreach ((string name, int[] values) in draw.NumberValues) shader.Set(name, values);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, draw.ToWindow ? 0 : Target(draw.HasColor, draw.DepthFormat, draw.Samples));
        gl.Viewport(0, 0, Side, Side);

        // All are made before any is bound, as making one binds it to the first unit.
        uint[] read = [.. draw.TextureStates.Select(state => state is { } made ? Texture(made) : 0)];
        // An empty slot binds 0, which clears what an earlier draw left on that unit.
        for (int slot = 0; slot < read.Length; slot++)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + slot);
            gl.BindTexture(TextureTarget.Texture2D, read[slot]);
        }

        // Blending and depth state is set in full for every draw, on or off, so that nothing
        // carries over from the one before.
        Switch(EnableCap.Blend, draw.Blends);
        gl.BlendFuncSeparate((BlendingFactor)draw.BlendSource, (BlendingFactor)draw.BlendDestination,
            (BlendingFactor)draw.BlendSourceAlpha, (BlendingFactor)draw.BlendDestinationAlpha);
        Switch(EnableCap.DepthTest, draw.TestsDepth);
        gl.DepthFunc((DepthFunction)draw.DepthFunc);
        gl.DepthMask(draw.WritesDepth);

        gl.BindVertexArray(Layout(draw));
        // The null is an offset into the element buffer, not a missing array: three indices are
        // read from its start, and all are 0.
        if (draw.Indexed) gl.DrawElements(PrimitiveType.Triangles, 3, DrawElementsType.UnsignedInt, null);
        else gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose()
    {
        // Waits until the context has carried out every draw before the objects they use are
        // deleted.
        gl.Finish();
        gl.DeleteFramebuffers([.. targets.Values]);
        gl.DeleteTextures([.. textures.Values, .. attachments]);
        gl.DeleteVertexArrays([.. layouts.Values]);
        gl.DeleteBuffers([.. buffers]);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on) gl.Enable(capability);
        else gl.Disable(capability);
    }

    private uint ZeroBuffer()
    {
        uint buffer = gl.GenBuffer();
        buffers.Add(buffer);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<byte>(BufferTargetARB.ArrayBuffer, new byte[ZeroBytes], BufferUsageARB.StaticDraw);
        return buffer;
    }

    private uint Target(bool color, int depthFormat, int samples)
    {
        if (targets.TryGetValue((color, depthFormat, samples), out uint framebuffer)) return framebuffer;
        targets[(color, depthFormat, samples)] = framebuffer = gl.GenFramebuffer();
        // Attach works on whichever framebuffer is bound, so this comes before it.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (color) Attach(GLEnum.ColorAttachment0, GLEnum.Rgba8, GLEnum.Rgba, GLEnum.UnsignedByte, samples);
        // A depth format of 0 stands for a target without depth.
        if (depthFormat != 0) Attach(GLEnum.DepthAttachment, (GLEnum)depthFormat, GLEnum.DepthComponent, GLEnum.Float, samples);
        // Without a colour attachment the draw and read buffers must name none, or OpenGL 3.3
        // counts the framebuffer as incomplete and refuses to draw to it.
        if (!color)
        {
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
        }
        return framebuffer;
    }

    private void Attach(GLEnum attachment, GLEnum format, GLEnum channels, GLEnum type, int samples)
    {
        uint texture = gl.GenTexture();
        attachments.Add(texture);
        // Sample counts of 0 and 1 both give a plain texture.
        GLEnum kind = samples > 1 ? GLEnum.Texture2DMultisample : GLEnum.Texture2D;
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(kind, texture);
        if (samples > 1) gl.TexImage2DMultisample(kind, (uint)samples, format, Side, Side, true);
        else gl.TexImage2D(kind, 0, (int)format, Side, Side, 0, channels, type, null);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, attachment, kind, texture, 0);
    }

    private uint Texture(in TextureState state)
    {
        if (textures.TryGetValue(state, out uint texture)) return texture;
        textures[state] = texture = gl.GenTexture();
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture);

        // The channels and type must suit the internal format even though no pixels are passed:
        // OpenGL rejects a depth format paired with RGBA.
        bool isDepth = (GLEnum)state.Format is GLEnum.DepthComponent16 or GLEnum.DepthComponent24 or GLEnum.DepthComponent32f;
        (GLEnum channels, GLEnum type) = isDepth ? (GLEnum.DepthComponent, GLEnum.Float) : (GLEnum.Rgba, GLEnum.UnsignedByte);
        (uint width, uint height) = (state.WidthIsPowerOfTwo ? Side : UnevenSide, state.HeightIsPowerOfTwo ? Side : UnevenSide);
        // A mipmapping filter needs the whole chain down to 1 by 1, or the texture is incomplete.
        // Sides of 6 and 4 give 6 by 4, 3 by 2, then 1 by 1; without mipmaps the loop stops after
        // level 0.
        for (int level = 0; level == 0 || (state.Mipmapped && (width > 1 || height > 1)); level++)
        {
            if (level > 0) (width, height) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
            gl.TexImage2D(GLEnum.Texture2D, level, state.Format, width, height, 0, channels, type, null);
        }

        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, state.MinFilter);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, state.MagFilter);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, state.WrapS);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, state.WrapT);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, state.CompareMode);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareFunc, state.CompareFunc);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureLodBias, state.LodBias);
        return texture;
    }

    private uint Layout(DrawState draw)
    {
        if (layouts.TryGetValue(draw.Attributes, out uint vertexArray)) return vertexArray;
        layouts[draw.Attributes] = vertexArray = gl.GenVertexArray();
        gl.BindVertexArray(vertexArray);
        // Buffers by their SharesBufferWith number. If three enabled attributes have 0, 0 and 2
        // there, the first two read from zeros and the third from a new buffer.
        var sources = new Dictionary<int, uint>();
        for (uint index = 0; index < draw.AttributeStates.Length; index++)
        {
            AttributeState attribute = draw.AttributeStates[index];
            if (!attribute.Enabled) continue;

            // Attributes that come from one buffer in the game come from one here, and the others each from their own.
            if (!sources.TryGetValue(attribute.SharesBufferWith, out uint buffer))
                sources[attribute.SharesBufferWith] = buffer = sources.Count == 0 ? zeros : ZeroBuffer();
            // The pointer calls below record the buffer bound at that moment, so it is bound anew
            // for each attribute, also because ZeroBuffer leaves its own bound.
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
            gl.EnableVertexAttribArray(index);
            // Integer attributes need the call with an I, as the other one hands the shader
            // floats.
            if (attribute.Integer)
                gl.VertexAttribIPointer(index, attribute.Size, (VertexAttribIType)attribute.Type, (uint)attribute.Stride, (void*)attribute.Offset);
            else
                gl.VertexAttribPointer(index, attribute.Size, (VertexAttribPointerType)attribute.Type, attribute.Normalized,
                    (uint)attribute.Stride, (void*)attribute.Offset);
        }
        // The vertex array itself records the element buffer, so this has to happen while it is
        // still bound.
        if (draw.Indexed) gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, zeros);
        return vertexArray;
    }
}
