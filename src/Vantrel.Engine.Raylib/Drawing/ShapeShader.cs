/*
 * Rounds and radially fills textured quads on the GPU by scaling each pixel's alpha. The
 * constructor compiles the shader and looks up its uniform locations once, so it needs a live
 * graphics context, as does disposal. Each draw sets the uniforms from its rectangles, then
 * submits one quad while the shader is active.
 */
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib.Drawing;

/// <summary>A fragment shader that cuts a textured quad to a rounded rectangle with smooth edges and, optionally, a clockwise radial fill.</summary>
internal sealed class ShapeShader : IDisposable
{
    /// <summary>
    /// Here d is the signed pixel distance to the rounded outline, negative inside, so alpha falls
    /// from 1 to 0 across one pixel. The fill angle starts at the top and grows clockwise: 0.25
    /// keeps the top right quarter. A full fill skips that branch, which would otherwise leave a
    /// soft seam at the top.
    /// </summary>
    private const string FragmentSource =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 uvRect;
        uniform vec2 size;
        uniform float radius;
        uniform float fill;
        out vec4 finalColor;
        const float TAU = 6.28318530718;
        void main()
        {
            vec2 t = (fragTexCoord - uvRect.xy) / (uvRect.zw - uvRect.xy);
            vec2 p = t * size;
            vec2 halfSize = size * 0.5;
            vec2 q = abs(p - halfSize) - (halfSize - vec2(radius));
            float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
            float alpha = clamp(0.5 - d, 0.0, 1.0);
            if (fill < 1.0)
            {
                vec2 v = p - halfSize;
                float a = atan(v.x, -v.y);
                if (a < 0.0) a += TAU;
                float r = length(v);
                alpha *= clamp((fill * TAU - a) * r + 0.5, 0.0, 1.0) * clamp(a * r + 0.5, 0.0, 1.0);
            }
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor * vec4(1.0, 1.0, 1.0, alpha);
        }
        """;

    private readonly Shader _shader;
    private readonly int _uvRect;
    private readonly int _size;
    private readonly int _radius;
    private readonly int _fill;

    public ShapeShader()
    {
        // The null vertex source selects raylib's default vertex shader, which supplies
        // fragTexCoord and fragColor.
        _shader = Rl.LoadShaderFromMemory(null!, FragmentSource);
        // These names must match the uniforms in the source; an unknown name gives -1, not an
        // exception.
        _uvRect = Rl.GetShaderLocation(_shader, "uvRect");
        _size = Rl.GetShaderLocation(_shader, "size");
        _radius = Rl.GetShaderLocation(_shader, "radius");
        _fill = Rl.GetShaderLocation(_shader, "fill");
    }

    /// <summary>Draws the source part of a texture over the destination, rounded and filled, rotated about its centre.</summary>
    public void Draw(Texture2D texture, Rectangle source, Rectangle destination, float rotation, float radius, float fill, Color tint)
    {
        // Uniforms apply to the whole pending batch, so every shape is its own batch between Begin and End.
        Rl.BeginShaderMode(_shader);
        var uv = new Vector4(source.X / texture.Width, source.Y / texture.Height, (source.X + source.Width) / texture.Width, (source.Y + source.Height) / texture.Height);
        Rl.SetShaderValue(_shader, _uvRect, uv, ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(_shader, _size, new Vector2(destination.Width, destination.Height), ShaderUniformDataType.Vec2);
        // Caps the radius at half the shorter side: a 100 by 40 quad allows at most 20.
        Rl.SetShaderValue(_shader, _radius, Math.Clamp(radius, 0f, MathF.Min(destination.Width, destination.Height) * 0.5f), ShaderUniformDataType.Float);
        Rl.SetShaderValue(_shader, _fill, Math.Clamp(fill, 0f, 1f), ShaderUniformDataType.Float);
        // DrawTexturePro puts the origin point at the rectangle's position, so (10, 20) sized 100
        // by 40 is passed as (60, 40) with origin (50, 20).
        var centred = new Rectangle(destination.X + (destination.Width * 0.5f), destination.Y + (destination.Height * 0.5f), destination.Width, destination.Height);
        Rl.DrawTexturePro(texture, source, centred, new Vector2(destination.Width * 0.5f, destination.Height * 0.5f), rotation, tint);
        Rl.EndShaderMode();
    }

    public void Dispose() => Rl.UnloadShader(_shader);
}
