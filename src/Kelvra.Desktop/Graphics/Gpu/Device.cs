using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>The OpenGL context with what all passes share. Whatever is not freed earlier goes with the context.</summary>
internal sealed class Device
{
    private readonly uint noVertices;
    private readonly uint[] blocks;
    private readonly int[] givenSamples;
    private readonly List<ShaderProgram> programs = [];

    // Simpler versions of meshes are made one mesh at a time: a level's worth made at once would all be in memory together,
    // at a level change, when memory is fullest anyway.
    private readonly TaskFactory detailMaker = new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, 1).ExclusiveScheduler);
    private ManualResetEventSlim? detailsHeld;

    public Device(GL gl)
    {
        Gl = gl;
        string name = gl.GetStringS(StringName.Renderer);
        IsSoftware = name.Contains("llvmpipe") || name.Contains("softpipe") || name.Contains("Software");
        MaxSamples = Math.Min(gl.GetInteger(GetPName.MaxColorTextureSamples), gl.GetInteger(GetPName.MaxDepthTextureSamples));
        givenSamples = new int[MaxSamples + 1];
        HasAnisotropy = !IsSoftware && gl.IsExtensionPresent("EXT_texture_filter_anisotropic");
        Meshes = new(mesh => new GpuMesh(gl, mesh, detailMaker));
        Textures = new(texture => new GpuTexture(this, texture));
        noVertices = gl.GenVertexArray();
        blocks = [.. Enum.GetValues<Block>().Select(_ => gl.GenBuffer())];
    }

    public GL Gl { get; }
    public bool IsSoftware { get; }
    public bool HasAnisotropy { get; }
    public int MaxSamples { get; }
    public GpuCache<Mesh, GpuMesh> Meshes { get; }
    public GpuCache<Texture, GpuTexture> Textures { get; }

    /// <summary>While set, draw calls are not made but noted down, each with the state it would be made in.</summary>
    public Rehearsal? Rehearsal { get; set; }

    /// <summary>
    /// How many samples a pixel gets when this many are asked for. A driver may round up, and one that offers only 4 makes
    /// 2 cost as much as 4.
    /// </summary>
    public int SamplesGivenFor(int asked)
    {
        asked = Math.Clamp(asked, 1, MaxSamples);
        if (asked == 1) return 1;
        if (givenSamples[asked] == 0) givenSamples[asked] = AskForSamples(asked);
        return givenSamples[asked];
    }

    /// <summary>
    /// Simpler versions asked for from now on wait for <see cref="ReleaseDetails"/>: made while a level's pictures are sent
    /// and its first picture is drawn, they would add to the change's peak.
    /// </summary>
    public void HoldDetails()
    {
        if (detailsHeld is not null) return;
        var held = detailsHeld = new ManualResetEventSlim();
        detailMaker.StartNew(held.Wait);
    }

    public void ReleaseDetails()
    {
        detailsHeld?.Set();
        detailsHeld = null;
    }

    public void Enlist(ShaderProgram program) => programs.Add(program);

    /// <summary>
    /// Deletes all shaders compiled so far. The software renderer keeps machine code for each shader in every state it
    /// was drawn in, some 30 MB more by the end of a tour of the levels; a level's own come back from its disk cache.
    /// </summary>
    public void ForgetShaders()
    {
        Gl.UseProgram(0);
        foreach (ShaderProgram program in programs) program.Forget();
    }

    public void Bind(Texture texture) => Bind(Slot.Picture, Textures[texture].Handle);

    public void Bind(Slot slot, uint texture)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        Gl.BindTexture(TextureTarget.Texture2D, texture);
    }

    public void Fill<T>(Block block, ReadOnlySpan<T> values) where T : unmanaged
    {
        Gl.BindBufferBase(BufferTargetARB.UniformBuffer, (uint)block, blocks[(int)block]);
        Gl.BufferData(BufferTargetARB.UniformBuffer, MemoryMarshal.AsBytes(values), BufferUsageARB.StreamDraw);
    }

    public void Switch(EnableCap capability, bool on)
    {
        if (on) Gl.Enable(capability);
        else Gl.Disable(capability);
    }

    /// <summary>Sets how the bound texture is read.</summary>
    public void Sample(GLEnum minFilter, GLEnum magFilter, bool repeats = false)
    {
        int wrap = (int)(repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)minFilter);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)magFilter);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, wrap);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, wrap);
    }

    private int AskForSamples(int asked)
    {
        uint probe = Gl.GenTexture();
        Gl.BindTexture(TextureTarget.Texture2DMultisample, probe);
        Gl.TexImage2DMultisample(TextureTarget.Texture2DMultisample, (uint)asked, InternalFormat.Rgba8, 4, 4, true);
        Gl.GetTexLevelParameter(GLEnum.Texture2DMultisample, 0, GLEnum.TextureSamples, out int given);
        Gl.DeleteTexture(probe);
        return Math.Max(given, asked);
    }

    /// <summary>Runs the shader in use over the whole target.</summary>
    public void CoverTarget(ShaderProgram shader)
    {
        Gl.Disable(EnableCap.CullFace);
        Gl.BindVertexArray(noVertices);
        if (Rehearsal is { } rehearsal) rehearsal.Take(shader, indexed: false);
        else Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
