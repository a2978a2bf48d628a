using Raylib_cs;

namespace DepotDriver.Desktop.Rendering;

/// <summary>A program that draws vertex colour alone, reading the same attributes as Raylib's
/// default program, so geometry bound for one draws with either.</summary>
internal sealed class FlatColorProgram : IDisposable
{
    private readonly Shader _shader;
    private readonly int _mvp;

    /// <summary>Needs the window open.</summary>
    public FlatColorProgram()
    {
        _shader = ShaderLoader.Load(ShaderSources.FlatVertex, ShaderSources.FlatFragment, "flat colour");
        _mvp = Raylib.GetShaderLocation(_shader, "mvp");
        IsReal = _shader.Id != Rlgl.GetShaderIdDefault();
    }

    /// <summary>The program, for Raylib's own batch (<c>BeginShaderMode</c>).</summary>
    public Shader Shader => _shader;

    /// <summary>False where the driver refused it: draw with the default program and a white texture instead.</summary>
    public bool IsReal { get; }

    /// <summary>Makes it the current program, under the current matrices.</summary>
    public void Use()
    {
        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_mvp, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
    }

    public void Dispose()
    {
        if (IsReal)
            Raylib.UnloadShader(_shader);
    }
}
