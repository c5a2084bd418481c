using Silk.NET.OpenGL;

namespace Paydirt.Desktop.Rendering;

/// <summary>A linked GLSL program; uniforms are looked up once by name.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL gl;
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);
    public readonly uint handle;

    public ShaderProgram(GL gl, string vertex, string fragment)
    {
        this.gl = gl;
        var vs = Compile(ShaderType.VertexShader, vertex);
        var fs = Compile(ShaderType.FragmentShader, fragment);
        handle = gl.CreateProgram();
        gl.AttachShader(handle, vs);
        gl.AttachShader(handle, fs);
        gl.LinkProgram(handle);
        gl.GetProgram(handle, ProgramPropertyARB.LinkStatus, out var ok);
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        if (ok == 0)
            throw new InvalidOperationException("shader link failed: " + gl.GetProgramInfoLog(handle));
    }

    public int this[string name]
    {
        get
        {
            if (!locations.TryGetValue(name, out var at))
            {
                at = gl.GetUniformLocation(handle, name);
                locations[name] = at;
            }
            return at;
        }
    }

    public void Use() => gl.UseProgram(handle);

    private uint Compile(ShaderType type, string source)
    {
        var s = gl.CreateShader(type);
        gl.ShaderSource(s, source);
        gl.CompileShader(s);
        gl.GetShader(s, ShaderParameterName.CompileStatus, out var ok);
        if (ok == 0)
            throw new InvalidOperationException($"{type} failed: {gl.GetShaderInfoLog(s)}");
        return s;
    }

    public void Dispose() => gl.DeleteProgram(handle);
}
