/*
 * Holds the shader text that EffectShaders compiles, one source per effect, picked by Of. The
 * compiler puts the declaration of the main texture in front, so a source samples _MainTex without
 * declaring it. Declared types matter as much as names: half4 fetches a color, float2 a texture's
 * size, float3x3 the second UVs' matrix, and other types a float. Colors are premultiplied, so
 * fading scales all four channels, and a color mixed in is first scaled by alpha. Outline's width
 * is a share of the height: 0.1 on a 200 by 100 picture reaches (0.05, 0.1) in UVs, 10 design
 * pixels both ways.
 */
namespace Kestal.Engine;

/// <summary>
/// The shader of each material effect. A uniform takes the material's property of its name, a shader its texture;
/// "_Size" is the main texture's size in design pixels, and "_SecondUv" leads from the first UVs to the second.
/// </summary>
internal static class EffectSources
{
    /// <summary>
    /// Goes in front of Dissolve and MaskedPicture, which must not declare _Progress or _Size
    /// again. The noise blends the grain of four neighboring corners on a grid of 9 design pixels;
    /// it depends only on the place, so the pattern holds still while the progress moves. The 0.2
    /// and 1.2 make both ends exact: at progress 0 the last smoothstep gets at least 0.2 and all
    /// remains, at 1 it gets less than 0 and nothing does. At 0.5, noise up to 0.4 is gone, from
    /// 0.6 on it is whole, and between them the edge is soft.
    /// </summary>
    private const string Crumbling = """
        uniform float _Progress;
        uniform float2 _Size;

        float grain(float2 cell) { return fract(sin(dot(cell, float2(12.9898, 78.233))) * 437.585); }

        half remains(float2 uv) {
            float2 place = uv * _Size / 9, cell = floor(place), f = smoothstep(0, 1, fract(place));
            float noise = mix(mix(grain(cell), grain(cell + float2(1, 0)), f.x),
                              mix(grain(cell + float2(0, 1)), grain(cell + 1), f.x), f.y);
            return smoothstep(0, 0.2, noise + 0.2 - _Progress * 1.2);
        }
        """;

    /// <returns>Null for an effect that needs no shader.</returns>
    public static string? Of(MaterialEffect effect) => effect switch
    {
        MaterialEffect.Flash => """
            uniform half4 _FlashColor;
            uniform half _Alpha;
            half4 main(float2 uv) {
                half4 color = _MainTex.eval(uv);
                return half4(mix(color.rgb, _FlashColor.rgb * color.a, saturate(_Alpha) * _FlashColor.a), color.a);
            }
            """,
        MaterialEffect.Dissolve => Crumbling + "half4 main(float2 uv) { return _MainTex.eval(uv) * remains(uv); }",
        MaterialEffect.MaskedPicture => Crumbling + """
            uniform shader _MaskTex;
            uniform float3x3 _SecondUv;
            uniform half _IsBackground;
            half4 main(float2 uv) {
                float2 second = (_SecondUv * float3(uv, 1)).xy;
                half4 color = _MainTex.eval(second);
                half3 muted = mix(color.rgb, half3(dot(color.rgb, half3(0.3, 0.59, 0.11))), 0.6);
                half3 hint = mix(muted * 0.8, half3(0.98, 0.9, 0.8) * color.a, 0.3);
                return half4(mix(color.rgb, hint, _IsBackground), color.a) * _MaskTex.eval(uv) * remains(second);
            }
            """,
        MaterialEffect.CrossFade => """
            uniform shader _SecondTex;
            uniform half _Progress;
            half4 main(float2 uv) { return mix(_MainTex.eval(uv), _SecondTex.eval(uv), saturate(_Progress)); }
            """,
        MaterialEffect.Fade => """
            uniform half _Progress;
            half4 main(float2 uv) { return _MainTex.eval(uv) * (1 - saturate(_Progress)); }
            """,
        MaterialEffect.Silhouette => "half4 main(float2 uv) { return _MainTex.eval(uv).aaaa; }",
        MaterialEffect.Pattern => """
            uniform shader _Pattern;
            uniform float2 _PatternSize;
            uniform float _Content_Width, _Content_Height;
            half4 main(float2 uv) {
                return _MainTex.eval(uv) * _Pattern.eval(fract(uv * float2(_Content_Width, _Content_Height) / _PatternSize));
            }
            """,
        MaterialEffect.Outline => """
            uniform half4 _OutlineColor;
            uniform float _OutlineWidth;
            uniform float2 _Size;
            half4 main(float2 uv) {
                float2 reach = _OutlineWidth * _Size.y / _Size;
                half rim = 0;
                for (int i = 0; i < 12; i++) {
                    float angle = radians(30 * float(i));
                    rim = max(rim, _MainTex.eval(uv + reach * float2(cos(angle), sin(angle))).a);
                }
                half4 color = _MainTex.eval(uv);
                return color + _OutlineColor.rgb1 * _OutlineColor.a * rim * (1 - color.a);
            }
            """,
        MaterialEffect.Hide => """
            uniform half _Progress;
            uniform float2 _Size;
            // The cut-out of someone not met yet has no holes: a gap narrower than the span between two parts of the
            // picture, across or along, is paper too, so that no eyes or glasses show through.
            half solid(float2 uv) {
                float2 sx = float2(18 / _Size.x, 0), sy = float2(0, 18 / _Size.y);
                half across = min(_MainTex.eval(uv + sx).a, _MainTex.eval(uv - sx).a);
                half along = min(_MainTex.eval(uv + sy).a, _MainTex.eval(uv - sy).a);
                return max(_MainTex.eval(uv).a, max(across, along));
            }
            half4 main(float2 uv) {
                half4 color = _MainTex.eval(uv);
                half alpha = solid(uv);
                float2 dx = float2(2.5 / _Size.x, 0), dy = float2(0, 2.5 / _Size.y);
                half inner = min(min(solid(uv + dx), solid(uv - dx)), min(solid(uv + dy), solid(uv - dy)));
                // Someone not met yet: a plum cut-out lit from the upper left, rimmed in a darker plum, with one soft sheen.
                half light = saturate(0.55 * uv.x + 0.75 * uv.y);
                half3 body = mix(half3(0.78, 0.7, 0.9), half3(0.45, 0.36, 0.62), light);
                half sheen = 0.22 * (1 - smoothstep(0.0, 0.35, distance(uv, float2(0.36, 0.22))));
                half3 paper = mix(body + sheen, half3(0.29, 0.21, 0.42), saturate((alpha - inner) * 1.6));
                half reach = saturate(_Progress) * 1.25;
                half shown = 1 - smoothstep(reach - 0.25, reach, 1 - uv.y);
                return mix(half4(paper * alpha, alpha), color, shown);
            }
            """,
        _ => null,
    };
}
