using Raylib_cs;

namespace DepotDriver.Desktop.Rendering;

/// <summary>Compiles a program as GLSL 330, falling back to GLSL 100 where the driver refuses it.</summary>
internal static class ShaderLoader
{
    public static Shader Load(string vertex, string fragment, string name)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (IsReal(shader))
            return shader;
        shader = Raylib.LoadShaderFromMemory(ShaderSources.ToGlsl100(vertex, false), ShaderSources.ToGlsl100(fragment, true));
        if (!IsReal(shader))
            Console.Error.WriteLine($"depot-driver: the {name} shader did not compile; drawing with the default shader.");
        return shader;
    }

    /// <summary>A failed compile leaves Raylib's default program in place.</summary>
    private static bool IsReal(Shader s) => s.Id != 0 && s.Id != Rlgl.GetShaderIdDefault();
}
