using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>How a texture unit is read, as far as the software renderer compiles its shaders for it.</summary>
internal readonly record struct TextureState(
    int Format, bool WidthIsPowerOfTwo, bool HeightIsPowerOfTwo, bool Mipmapped, int MinFilter, int MagFilter, int WrapS,
    int WrapT, int CompareMode, int CompareFunc, float LodBias);

/// <summary>How a vertex attribute is read: its buffer, by which attribute first reads it, and its place there.</summary>
internal readonly record struct AttributeState(
    bool Enabled, int Size, int Type, bool Normalized, bool Integer, int Stride, long Offset, int SharesBufferWith);

/// <summary>
/// A draw call as the software renderer compiles it: the shader with its features and whole numbers, the target's kind,
/// blending, depth, the textures read and the vertices' layout. Two draws alike in all of these share their compiled code.
/// </summary>
internal sealed record DrawState(
    ShaderProgram Shader, Features Features, string Numbers, (string Name, int[] Values)[] NumberValues, bool Indexed, bool ToWindow, bool HasColor, int DepthFormat, int Samples,
    bool Blends, int BlendSource, int BlendDestination, int BlendSourceAlpha, int BlendDestinationAlpha, bool TestsDepth,
    int DepthFunc, bool WritesDepth, string Textures, TextureState?[] TextureStates, string Attributes,
    AttributeState[] AttributeStates);

/// <summary>Notes down the draw calls of a picture without making them, each once.</summary>
internal sealed unsafe class Rehearsal(GL gl)
{
    private const int Attributes = (int)Attribute.BoneWeights + 1;

    // Each lamp that reaches a thing is another round of its lighting in the compiled code, which outweighs any feature.
    private const int LampCost = 16;

    private readonly HashSet<string> seen = [];

    public List<DrawState> Draws { get; } = [];

    /// <summary>Notes the draw call that the shader in use, the bound vertices and the GL state would make.</summary>
    public void Take(ShaderProgram shader, bool indexed)
    {
        TextureState?[] textures = [.. Enum.GetValues<Slot>().Select(TextureAt)];
        AttributeState[] attributes = [.. Enumerable.Range(0, Attributes).Select(i => AttributeAt((uint)i))];
        uint framebuffer = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        (string Name, int[] Values)[] numbers = [.. shader.NumbersInUse.Select(set => (set.Key, set.Value.ToArray()))];
        var draw = new DrawState(shader, shader.InUse, Numbers(numbers), numbers, indexed, framebuffer == 0,
            framebuffer == 0 || Attached(FramebufferAttachment.ColorAttachment0),
            framebuffer != 0 ? DepthFormatOf() : 0, gl.GetInteger(GetPName.Samples),
            gl.IsEnabled(EnableCap.Blend), gl.GetInteger(GetPName.BlendSrcRgb), gl.GetInteger(GetPName.BlendDstRgb),
            gl.GetInteger(GetPName.BlendSrcAlpha), gl.GetInteger(GetPName.BlendDstAlpha), gl.IsEnabled(EnableCap.DepthTest),
            gl.GetInteger(GetPName.DepthFunc), gl.GetBoolean(GetPName.DepthWritemask), string.Join(';', textures), textures,
            string.Join(';', attributes), attributes);
        Add(draw);

        // The world moves on a little before the real picture, which may bring a lamp more or one fewer into reach of a
        // see-through thing: those are few, and each count of lamps is a shader of its own, so the counts beside go too.
        if (draw.Blends && LampsOf(draw) is { Length: > 0 } lamps)
        {
            if (lamps.Length > 1) Add(WithLamps(draw, lamps[..^1]));
            if (lamps.Length < Lamps.MostInSight) Add(WithLamps(draw, [.. lamps, FirstLampNotIn(lamps)]));
        }
    }

    /// <summary>How long the software renderer may take over the draw, by what it compiles in: the most lamps first.</summary>
    public static int CostOf(DrawState draw) =>
        LampsOf(draw).Length * LampCost + int.PopCount((int)draw.Features);

    private void Add(DrawState draw)
    {
        if (seen.Add($"{draw.Shader.GetHashCode()} {draw with { Shader = null!, NumberValues = [], TextureStates = [], AttributeStates = [] }}"))
            Draws.Add(draw);
    }

    private static int[] LampsOf(DrawState draw) =>
        draw.NumberValues.FirstOrDefault(set => set.Name == SurfaceShader.LampsHere).Values ?? [];

    private static int FirstLampNotIn(int[] lamps)
    {
        int lamp = 0;
        while (lamps.Contains(lamp)) lamp++;
        return lamp;
    }

    private static DrawState WithLamps(DrawState draw, int[] lamps)
    {
        (string Name, int[] Values)[] numbers = [.. draw.NumberValues.Select(set => set.Name switch
        {
            SurfaceShader.LampsHere => (set.Name, lamps),
            SurfaceShader.LampsHereCount => (set.Name, [lamps.Length]),
            _ => set,
        })];
        return draw with { Numbers = Numbers(numbers), NumberValues = numbers };
    }

    private static string Numbers((string Name, int[] Values)[] numbers) =>
        string.Join(';', numbers.Select(set => $"{set.Name} {string.Join(',', set.Values)}"));

    private bool Attached(FramebufferAttachment attachment)
    {
        gl.GetFramebufferAttachmentParameter(FramebufferTarget.DrawFramebuffer, attachment,
            FramebufferAttachmentParameterName.ObjectType, out int kind);
        return kind != (int)GLEnum.None;
    }

    // The software renderer compiles for the depth target's format: 16 bits in a shadow map, 32 beside a picture.
    private int DepthFormatOf()
    {
        if (!Attached(FramebufferAttachment.DepthAttachment)) return 0;
        gl.GetFramebufferAttachmentParameter(FramebufferTarget.DrawFramebuffer, FramebufferAttachment.DepthAttachment,
            FramebufferAttachmentParameterName.DepthSize, out int bits);
        gl.GetFramebufferAttachmentParameter(FramebufferTarget.DrawFramebuffer, FramebufferAttachment.DepthAttachment,
            FramebufferAttachmentParameterName.ComponentType, out int kind);
        return (int)(kind == (int)GLEnum.Float ? GLEnum.DepthComponent32f
            : bits <= 16 ? GLEnum.DepthComponent16 : GLEnum.DepthComponent24);
    }

    private TextureState? TextureAt(Slot slot)
    {
        int active = gl.GetInteger(GetPName.ActiveTexture);
        gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        TextureState? state = null;
        if (gl.GetInteger(GetPName.TextureBinding2D) != 0)
        {
            gl.GetTexLevelParameter(TextureTarget.Texture2D, 0, GetTextureParameter.TextureInternalFormat, out int format);
            gl.GetTexLevelParameter(TextureTarget.Texture2D, 0, GetTextureParameter.TextureWidth, out int width);
            gl.GetTexLevelParameter(TextureTarget.Texture2D, 0, GetTextureParameter.TextureHeight, out int height);
            gl.GetTexLevelParameter(TextureTarget.Texture2D, 1, GetTextureParameter.TextureWidth, out int smaller);
            gl.GetTexParameter(GLEnum.Texture2D, GLEnum.TextureLodBias, out float bias);
            state = new TextureState(format, int.IsPow2(width), int.IsPow2(height), smaller > 0,
                Parameter(GLEnum.TextureMinFilter), Parameter(GLEnum.TextureMagFilter),
                Parameter(GLEnum.TextureWrapS), Parameter(GLEnum.TextureWrapT),
                Parameter(GLEnum.TextureCompareMode), Parameter(GLEnum.TextureCompareFunc), bias);
        }
        gl.ActiveTexture((TextureUnit)active);
        return state;
    }

    private int Parameter(GLEnum name)
    {
        gl.GetTexParameter(GLEnum.Texture2D, name, out int value);
        return value;
    }

    private AttributeState AttributeAt(uint index)
    {
        int Get(VertexAttribPropertyARB property)
        {
            gl.GetVertexAttrib(index, property, out int value);
            return value;
        }

        void* offset;
        gl.GetVertexAttribPointer(index, VertexAttribPointerPropertyARB.Pointer, &offset);
        int buffer = Get(VertexAttribPropertyARB.VertexAttribArrayBufferBinding), sharer = (int)index;
        for (uint earlier = 0; earlier < index; earlier++)
        {
            gl.GetVertexAttrib(earlier, VertexAttribPropertyARB.VertexAttribArrayBufferBinding, out int other);
            if (other == buffer) { sharer = (int)earlier; break; }
        }
        return new AttributeState(Get(VertexAttribPropertyARB.VertexAttribArrayEnabled) != 0,
            Get(VertexAttribPropertyARB.VertexAttribArraySize), Get(VertexAttribPropertyARB.VertexAttribArrayType),
            Get(VertexAttribPropertyARB.VertexAttribArrayNormalized) != 0, Get(VertexAttribPropertyARB.VertexAttribArrayInteger) != 0,
            Get(VertexAttribPropertyARB.VertexAttribArrayStride), (long)offset, sharer);
    }
}
