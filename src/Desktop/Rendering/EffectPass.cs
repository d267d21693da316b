/*
 * Runs each enabled effect that is not idle through its recipe: a shader reads the picture's
 * colour and depth into a smaller surface, which is blurred and then mixed back into the picture.
 * ApplyOcclusion takes ambient occlusion alone and ApplyRest the others in component order, so
 * each works on what the one before it left. Both end in Apply, which leaves the uniforms that
 * differ between effects to SetOwnUniforms.
 */
using Quorzel.Desktop.OpenGl;

namespace Quorzel.Desktop.Rendering;

/// <summary>Applies a camera's screen effects. Each is worked out at a fraction of the picture's size, blurred and laid over it.</summary>
internal sealed class EffectPass(Gpu gpu, ScreenPasses passes)
{
    /// <summary>
    /// Looked up by exact type, so a new effect needs an entry here or Apply throws, and a case in
    /// SetOwnUniforms if its shader has settings. A divisor of 4 turns 1920 x 1080 into 480 x 270.
    /// </summary>
    private static readonly Dictionary<Type, (string Shader, int Divisor, int Blurs, Mixing Mixing)> Recipes = new()
    {
        [typeof(AmbientOcclusion)] = ("screen.occlusion", 2, 1, Mixing.Multiply),
        [typeof(Bloom)] = ("screen.bloom", 4, 2, Mixing.Lighten),
        [typeof(SunShafts)] = ("screen.shafts", 4, 1, Mixing.Lighten),
        [typeof(ScreenBlur)] = ("screen.copy", 4, 2, Mixing.Replace),
        [typeof(LightFlow)] = ("screen.flow", 4, 0, Mixing.Add),
        [typeof(DepthShade)] = ("screen.depth", 1, 0, Mixing.Multiply),
        [typeof(ScreenLights)] = ("screen.lights", 2, 0, Mixing.Add),
    };

    /// <summary>
    /// IsHelper keeps the blur's scratch surface apart from the result of the same size. Effects of
    /// equal size share both, which works because each result is copied out before the next effect
    /// starts.
    /// </summary>
    private readonly IdleCache<(int Width, int Height, bool IsHelper), Surface> surfaces = new(key => new Surface(
        gpu,
        key.Width,
        key.Height,
        hasDepth: false
    ));
    private readonly List<Vector4> lights = [];

    /// <summary>
    /// Its test must match those of the two Apply methods, since FrameRenderer relies on it to give
    /// the effects a surface that they can read.
    /// </summary>
    public static bool HasAny(Camera camera)
    {
        var components = camera.Entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ScreenEffect { Enabled: true, IsIdle: false })
                return true;
        }
        return false;
    }

    public void Age() => surfaces.Age();

    /// <summary>For when only what is solid has been drawn: grass, glass and smoke neither cast this shade nor take it.</summary>
    public void ApplyOcclusion(Shot shot, Surface picture)
    {
        if (shot.Camera.Find<AmbientOcclusion>() is { Enabled: true, IsIdle: false } occlusion)
            Apply(occlusion, shot, picture);
    }

    public void ApplyRest(Shot shot, Surface picture)
    {
        var components = shot.Camera.Entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ScreenEffect { Enabled: true, IsIdle: false } effect and not AmbientOcclusion)
                Apply(effect, shot, picture);
        }
    }

    /// <summary>Where the sun stands in the picture, and how strongly it shines into it.</summary>
    private static Vector3 SunInPicture(Shot shot)
    {
        // With a w of 0 the sun is a direction, which no translation in the matrix can shift.
        var clip = Vector4.Transform(new Vector4(shot.TowardsSun, 0f), shot.View.EyeToClip);
        // Keeps the division finite when the sun is beside or behind the viewer; its strength only
        // starts to rise at a w of 0.2.
        var depth = MathF.Max(clip.W, 0.01f);
        // An X equal to the depth lands at 0.5 + 0.5 = 1, the right edge. Y is subtracted because
        // it runs downwards in the picture.
        return new Vector3(
            0.5f + clip.X / depth / 2f,
            0.5f - clip.Y / depth / 2f,
            Scalar.SmoothProgress(0.2f, 0.8f, clip.W)
        );
    }

    private void Apply(ScreenEffect effect, Shot shot, Surface picture)
    {
        var (name, divisor, blurs, mixing) = Recipes[effect.GetType()];
        // A picture 3 pixels wide would come to 0 at a divisor of 4, hence the lower limit of 1.
        var (width, height) = (Math.Max(picture.Width / divisor, 1), Math.Max(picture.Height / divisor, 1));
        var result = surfaces[(width, height, false)];
        // Repeated for each effect, as the copy that ended the last one has changed the picture.
        picture.Resolve();
        var shader = gpu.Use(name);
        var camera = shot.Camera;
        var spread = camera.HalfHeightAt(1f);
        shader.Set("uLens", new Vector4(spread * picture.Aspect, spread, camera.NearClip, camera.FarClip));
        SetOwnUniforms(effect, shader, shot);
        gpu.Bind(TextureSlot.Picture, picture.ColorTexture);
        gpu.Bind(TextureSlot.Second, picture.DepthTexture);
        passes.Run(shader, result);
        for (var i = 0; i < blurs; i++)
            passes.Blur(result, surfaces[(width, height, true)]);
        passes.Copy(result, picture, mixing);
    }

    private void SetOwnUniforms(ScreenEffect effect, ShaderProgram shader, Shot shot)
    {
        switch (effect)
        {
            case AmbientOcclusion occlusion:
                shader.Set("uSettings", new Vector2(occlusion.Radius, occlusion.Strength));
                break;
            case Bloom bloom:
                shader.Set("uSettings", new Vector2(bloom.Threshold, bloom.Strength));
                break;
            case SunShafts shafts:
                shader.Set("uSun", SunInPicture(shot));
                shader.Set("uColor", shafts.Color.Shaded(shafts.Strength));
                break;
            case LightFlow flow:
                shader.Set("uSettings", new Vector4(flow.Center, flow.Radius, flow.WaveDistance));
                // The alpha carries the time here, not an opacity.
                shader.Set("uColor", flow.Color with { A = Clock.Now });
                break;
            case DepthShade shade:
                shader.Set("uLevel", shade.Level);
                break;
            case ScreenLights screenLights:
                SetLights(screenLights, shader, shot.View);
                break;
        }
    }

    private void SetLights(ScreenLights effect, ShaderProgram shader, Viewpoint view)
    {
        lights.Clear();
        foreach (var light in effect.Slots)
        {
            if (light.Intensity <= 0f || !view.Sees(light.Position, light.Range))
                continue;

            // Turned into the eye's own axes. Each light adds two vectors, position with range and
            // then colour, so uCount is half the list's length.
            lights.Add(new Vector4(view.Rotation.Inverted().Rotate(light.Position - view.Eye), light.Range));
            lights.Add(light.Color.Shaded(light.Intensity).ToVector());
        }
        shader.Set("uCount", lights.Count / 2);
        shader.Set("uLights", lights.AsSpan());
    }
}
