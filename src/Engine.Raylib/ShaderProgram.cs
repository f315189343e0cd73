using System.Numerics;
using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using RL = Raylib_cs.Raylib;

/// <summary>A compiled shader with cached uniform locations; a missing uniform is skipped silently (location −1).</summary>
sealed class ShaderProgram : IDisposable
{
    readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    public Shader Shader { get; }
    public bool Valid { get; }

    /// <param name="defines">Names defined for both stages, to pick among the sources' <c>#ifdef</c> variants.</param>
    public ShaderProgram(string name, string vertex, string fragment, params string[] defines)
    {
        Shader = RL.LoadShaderFromMemory(Define(vertex, defines), Define(fragment, defines));
        Valid = RL.IsShaderValid(Shader);
        if (!Valid) Log.Error($"the {name} shader did not compile; 3D drawing falls back to flat colours");
    }

    /// <summary>The source with a <c>#define</c> line for each name after its <c>#version</c> line.</summary>
    static string Define(string source, string[] defines)
    {
        if (defines.Length == 0) return source;
        int lineEnd = source.IndexOf('\n') + 1;
        var lines = string.Concat(defines.Select(d => $"#define {d}\n"));
        return source[..lineEnd] + lines + source[lineEnd..];
    }

    public int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out int loc))
            locations[uniform] = loc = RL.GetShaderLocation(Shader, uniform);
        return loc;
    }

    /// <summary>Points a sampler uniform at texture unit <paramref name="slot"/>.</summary>
    public void SetSampler(int loc, int slot) { if (loc >= 0) RL.SetShaderValue(Shader, loc, slot, ShaderUniformDataType.Int); }

    public void Set(int loc, float v) { if (loc >= 0) RL.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float); }
    public void Set(int loc, Vector2 v) { if (loc >= 0) RL.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec2); }
    public void Set(int loc, Vector3 v) { if (loc >= 0) RL.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3); }
    public void Set(int loc, Vector4 v) { if (loc >= 0) RL.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec4); }

    /// <summary>Uploads a System.Numerics (row-vector) matrix.</summary>
    public void Set(int loc, in Matrix4x4 m) { if (loc >= 0) RL.SetShaderValueMatrix(Shader, loc, Matrix4x4.Transpose(m)); }

    public void Dispose() { if (Valid) RL.UnloadShader(Shader); }
}
