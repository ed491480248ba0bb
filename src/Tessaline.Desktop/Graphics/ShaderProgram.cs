/*
 * Builds an OpenGL program from two embedded shaders and sets its uniforms. The constructor
 * compiles both behind one shared preamble, links them, and ties the samplers to fixed texture
 * units; a refusal by the driver throws with its log. Callers must then call Use before Set,
 * because uniforms go to whichever program is current.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tessaline.Desktop;

/// <summary>A pair of embedded shaders. Both are given air.glsl and the names that make their variant.</summary>
internal sealed class ShaderProgram : IDisposable
{
    public const int PictureUnit = 0, GrainUnit = 1, PaperUnit = 2, DepthUnit = 3, ShadeUnit = 4, OverUnit = 5, UnderUnit = 6;

    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, int> uniforms = [];

    public ShaderProgram(GL gl, string vertexFile, string fragmentFile, params string[] variant)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        // With no names given, PLAIN alone is defined; otherwise the given names take its place.
        var defines = string.Concat((variant is [] ? ["PLAIN"] : variant).Select(name => $"#define {name}\n"));
        var preamble = $"#version 330 core\n{defines}{Read("air.glsl")}\n#line 1\n";
        Attach(ShaderType.VertexShader, vertexFile, preamble);
        Attach(ShaderType.FragmentShader, fragmentFile, preamble);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0) throw Refused(fragmentFile, gl.GetProgramInfoLog(handle));

        Use();
        gl.Uniform1(Find("picture"), PictureUnit);
        gl.Uniform1(Find("grainMap"), GrainUnit);
        gl.Uniform1(Find("paperMap"), PaperUnit);
        gl.Uniform1(Find("depthMap"), DepthUnit);
        gl.Uniform1(Find("shadeMap"), ShadeUnit);
        gl.Uniform1(Find("over"), OverUnit);
        gl.Uniform1(Find("under"), UnderUnit);
    }

    public void Use() => gl.UseProgram(handle);

    /// <summary>Lets the driver free the program and all that it compiled of it.</summary>
    public void Dispose() => gl.DeleteProgram(handle);

    public void Set(string name, Vector4 value) => gl.Uniform4(Find(name), value);

    /// <summary>
    /// Sends sixteen floats from M11 on, row by row; OpenGL reads them as columns, so the shader
    /// multiplies matrix by column vector.
    /// </summary>
    public void Set(string name, in Matrix4x4 value) => gl.UniformMatrix4(Find(name), 1, false, in value.M11);

    public void Set(string name, int value) => gl.Uniform1(Find(name), value);

    /// <summary>
    /// The count is of vectors, not floats: three vectors send twelve floats with a count of 3.
    /// </summary>
    public void Set(string name, ReadOnlySpan<Vector4> values) =>
        gl.Uniform4(Find(name), (uint)values.Length, MemoryMarshal.Cast<Vector4, float>(values));

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private static HostException Refused(string file, string log) =>
        new($"The graphics driver refused {file}: {log.ReplaceLineEndings(" ")}");

    /// <summary>
    /// A name that the linked program does not use gives -1, which is kept too; OpenGL ignores
    /// values set there, so a variant may lack some uniforms.
    /// </summary>
    private int Find(string name) =>
        uniforms.TryGetValue(name, out var place) ? place : uniforms[name] = gl.GetUniformLocation(handle, name);

    private void Attach(ShaderType type, string file, string preamble)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, preamble + Read(file));
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0) throw Refused(file, gl.GetShaderInfoLog(shader));
        gl.AttachShader(handle, shader);
        // Only marks the shader for deletion: it lives on while attached to the program.
        gl.DeleteShader(shader);
    }
}
