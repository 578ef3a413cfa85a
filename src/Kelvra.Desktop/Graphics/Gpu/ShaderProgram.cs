using System.Text.Json;
using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>Parts of a shader that are compiled in only where needed: a software renderer pays for every branch.</summary>
[Flags]
internal enum Features
{
    None = 0,
    Textured = 1 << 0,
    Skinned = 1 << 1,
    Cutout = 1 << 2,
    Glossy = 1 << 3,
    SoftShadows = 1 << 4,
    DepthOnly = 1 << 5,
    Stars = 1 << 6,
    Graded = 1 << 7,
    FishEye = 1 << 8,
    DepthOfField = 1 << 9,
    Lamps = 1 << 10,
    Puddles = 1 << 11,
    SmoothEdges = 1 << 12,
    Fading = 1 << 13,
    Backdrop = 1 << 14,
}

/// <summary>The texture unit of each sampler, by its name in the shaders.</summary>
internal enum Slot { Picture, StillShadow, MovingShadow, Depths, Blurred, Puddles }

/// <summary>The binding point of each uniform block, by its name in the shaders.</summary>
internal enum Block : uint { Frame, Skeleton }

/// <summary>A vertex and a fragment shader from the Shaders folder, compiled for each set of features when first used.</summary>
internal sealed unsafe class ShaderProgram(GL gl, string vertexFile, params string[] fragmentFiles)
{
    private readonly Dictionary<Features, Variant> variants = [];
    private Variant? current;

    /// <summary>Shaders that the device forgets with a level.</summary>
    public ShaderProgram(Device device, string vertexFile, params string[] fragmentFiles) : this(device.Gl, vertexFile, fragmentFiles) =>
        device.Enlist(this);

    /// <summary>The features of the variant in use.</summary>
    public Features InUse => current?.Features ?? Features.None;

    /// <summary>
    /// The whole numbers last set in the variant in use. The software renderer compiles a shader anew for the values of
    /// those that bound a loop, choose a branch or pick from an array.
    /// </summary>
    public IReadOnlyDictionary<string, List<int>> NumbersInUse => current?.Numbers ?? [];

    /// <summary>The same shaders, for another context.</summary>
    public ShaderProgram For(GL other) => new(other, vertexFile, fragmentFiles);

    public void Use(Features features = Features.None)
    {
        if (!variants.TryGetValue(features, out current)) variants[features] = current = new Variant(Link(features), features, [], []);
        gl.UseProgram(current.Handle);
    }

    /// <summary>Deletes every variant compiled so far; each is compiled again, or loaded from the driver's cache, when next used.</summary>
    public void Forget()
    {
        foreach (Variant variant in variants.Values) gl.DeleteProgram(variant.Handle);
        variants.Clear();
        current = null;
    }

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value.X, value.Y, value.Z, value.W);

    public void Set(string name, ReadOnlySpan<int> values)
    {
        fixed (int* first = values) gl.Uniform1(Locate(name), (uint)values.Length, first);
        Remember(name, values);
    }

    public void Set(string name, int value)
    {
        gl.Uniform1(Locate(name), value);
        Remember(name, [value]);
    }

    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    private int Locate(string name)
    {
        if (!current!.Uniforms.TryGetValue(name, out int location))
            current.Uniforms[name] = location = gl.GetUniformLocation(current.Handle, name);
        return location;
    }

    private void Remember(string name, ReadOnlySpan<int> values)
    {
        if (!current!.Numbers.TryGetValue(name, out List<int>? kept)) current.Numbers[name] = kept = [];
        kept.Clear();
        kept.AddRange(values);
    }

    private uint Link(Features features)
    {
        string header = "#version 330 core\n" + string.Concat(Enum.GetValues<Features>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString())}\n"))
            + Read("frame.glsl");

        uint program = gl.CreateProgram();
        Attach(program, ShaderType.VertexShader, header + Read(vertexFile));
        Attach(program, ShaderType.FragmentShader, header + string.Concat(fragmentFiles.Select(Read)));
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"{fragmentFiles[^1]} ({features}): {gl.GetProgramInfoLog(program)}");

        gl.UseProgram(program);
        foreach (Slot slot in Enum.GetValues<Slot>())
            gl.Uniform1(gl.GetUniformLocation(program, JsonNamingPolicy.CamelCase.ConvertName(slot.ToString())), (int)slot);
        foreach (Block block in Enum.GetValues<Block>())
            if (gl.GetUniformBlockIndex(program, block.ToString()) is var index and not uint.MaxValue)
                gl.UniformBlockBinding(program, index, (uint)block);
        return program;
    }

    private void Attach(uint program, ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{type} of {fragmentFiles[^1]}: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(program, shader);
        gl.DeleteShader(shader);
    }

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private sealed record Variant(uint Handle, Features Features, Dictionary<string, int> Uniforms, Dictionary<string, List<int>> Numbers);
}
