using Raylib_cs;
using Material = Engine.Rendering.Material;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>The UI's grey material: the texture's colour times the tint, desaturated by luminance.</summary>
public sealed class GreyShader : IMaterialBackend, IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(g, g, g, c.a);
        }
        """;

    private Shader shader = RL.LoadShaderFromMemory(null, Fragment);

    public bool IsReady => shader.Id != 0 && RL.IsShaderValid(shader);

    public void Begin(Material material) => RL.BeginShaderMode(shader);

    public void End() => RL.EndShaderMode();

    public void Dispose()
    {
        // After the window has closed there is no context left to free it in.
        if (shader.Id != 0 && RL.IsWindowReady())
        {
            RL.UnloadShader(shader);
            shader = default;
        }
    }
}
