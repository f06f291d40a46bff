/*
 * Compiles a shader from source text, or takes the library's default shader when that fails, and
 * puts the result in a material for drawing. Callers look up a uniform once through Location, then
 * pass the number to a Set overload, whose parameter type picks the uniform type sent.
 */
using System.Numerics;
using Longshot.Engine;
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>A compiled shader with a material that uses it and cached uniform locations.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(Log log, string name, string? vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        IsValid = Raylib.IsShaderValid(Shader) && Shader.Id != 0;
        if (!IsValid)
        {
            log.Error($"[Renderer]: the {name} shader did not compile; falling back to the default shader");
            Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        }

        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>
    /// A field rather than a property because the type is a struct: a property would hand out a
    /// copy, and changes to it would be lost.
    /// </summary>
    public Raylib_cs.Material Material;

    public bool IsValid { get; }

    /// <summary>
    /// A name the shader lacks gives -1, which is cached too; OpenGL ignores writes to location -1,
    /// so callers need no check.
    /// </summary>
    public int Location(string name)
    {
        if (!_locations.TryGetValue(name, out int location))
        {
            location = Raylib.GetShaderLocation(Shader, name);
            _locations[name] = location;
        }

        return location;
    }

    public void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    public void Set(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

    public void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Set(int location, Vector4 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);

    public void Set(int location, int value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);

    public void Set(int location, ReadOnlySpan<Vector4> values)
    {
        // Pinned so the garbage collector cannot move the values while native code reads them; the
        // length is sent as the count of array elements, not floats.
        fixed (Vector4* p = values)
            Raylib.SetShaderValueV(Shader, location, p, ShaderUniformDataType.Vec4, values.Length);
    }

    public void Set(int location, ReadOnlySpan<Vector3> values)
    {
        fixed (Vector3* p = values)
            Raylib.SetShaderValueV(Shader, location, p, ShaderUniformDataType.Vec3, values.Length);
    }

    public void Dispose()
    {
        // The fallback shader belongs to the library and is shared, so only a shader compiled here
        // is unloaded.
        if (IsValid)
            Raylib.UnloadShader(Shader);
    }
}
