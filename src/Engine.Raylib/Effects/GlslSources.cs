/*
 * Holds the fragment shader text that EffectsBackend walks at startup, pairing each entry with the
 * engine shader of the same name. GlslShader compiles an entry on first use and looks its uniforms
 * up by name, so a uniform spelled differently from the material's parameter gets no location and
 * its upload is skipped. Each entry is the shared header followed by its own uniforms and main.
 */
using Engine.Effects;

namespace Engine.Raylib.Effects;

/// <summary>
/// Fragment shaders (GLSL 330) of the engine's shaders, over Raylib's default vertex shader. Every shader
/// also gets "_Resolution" (the reference screen in pixels), "_TargetScale" (the bound target's pixels per
/// reference pixel) and "_EngineTime" (seconds since start).
/// </summary>
internal static class GlslSources
{
    /// <summary>
    /// Must come first in each source, since GLSL wants the version line before any declaration. It
    /// names the time uniform exactly once: GlslShader takes a second mention anywhere in the text,
    /// even in a GLSL comment, as a sign that the shader is animated.
    /// </summary>
    private const string Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 _Resolution;
        uniform vec2 _TargetScale;
        uniform float _EngineTime;
        out vec4 finalColor;

        """;

    /// <summary>
    /// Only the water wave names the time again, so it alone counts as animated. Its ring fades
    /// linearly around the wave's distance: with width 0.1 and distance 0.3, a pixel at 0.35 gets
    /// half the ripple. The guide mask turns a signed distance into alpha, zero inside the hole:
    /// for a 200 by 100 rectangle, a point 130 right of its centre is 30 outside, which a blur of
    /// 60 makes half opaque.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> ByShader = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [Shaders.WaterWave] = Header + """
            uniform float _distanceFactor;
            uniform float _timeFactor;
            uniform float _totalFactor;
            uniform float _waveWidth;
            uniform float _curWaveDis;
            uniform vec4 _startPos;

            void main()
            {
                vec2 uv = fragTexCoord;
                // (0, 0) is what the game sends for "the middle of the screen".
                vec2 centre = (_startPos.x == 0.0 && _startPos.y == 0.0) ? vec2(0.5) : _startPos.xy;
                vec2 dv = uv - centre;
                dv.y *= _Resolution.y / max(_Resolution.x, 1.0);
                float dis = length(dv);
                float width = max(_waveWidth, 0.0001);
                float ring = clamp(width - abs(_curWaveDis - dis), 0.0, width) / width;
                float ripple = sin(dis * _distanceFactor + _EngineTime * _timeFactor) * _totalFactor * 0.01;
                vec2 dir = dis > 0.0 ? dv / dis : vec2(0.0);
                dir.y /= _Resolution.y / max(_Resolution.x, 1.0);
                finalColor = texture(texture0, uv + dir * ripple * ring) * colDiffuse * fragColor;
            }
            """,
        [Shaders.ScreenGray] = Header + """
            uniform float _Gray;
            uniform float _Black;

            void main()
            {
                vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
                float l = dot(c.rgb, vec3(0.299, 0.587, 0.114));
                finalColor = vec4(mix(c.rgb, vec3(l), clamp(_Gray, 0.0, 1.0)) * clamp(_Black, 0.0, 1.0), c.a);
            }
            """,
        [Shaders.GuideMask] = Header + """
            uniform vec4 _Center;
            uniform float _toggle;
            uniform float _Radius;
            uniform float _RectW;
            uniform float _RectH;
            uniform float _BlurRate;

            void main()
            {
                // Canvas units from the screen's centre, y up; the target's rows run bottom-up.
                vec2 p = gl_FragCoord.xy / _TargetScale - _Resolution * 0.5;
                vec2 d = p - _Center.xy;
                float outside;
                if (_toggle > 0.5)
                {
                    outside = length(d) - _Radius;
                }
                else
                {
                    vec2 q = abs(d) - vec2(_RectW, _RectH) * 0.5;
                    outside = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0);
                }

                float shade = smoothstep(0.0, max(_BlurRate, 0.001), outside);
                vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
                finalColor = vec4(c.rgb, c.a * shade);
            }
            """,
        [Shaders.UIGray] = Header + """
            void main()
            {
                vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
                float l = dot(c.rgb, vec3(0.299, 0.587, 0.114));
                finalColor = vec4(vec3(l), c.a);
            }
            """,
    };
}
