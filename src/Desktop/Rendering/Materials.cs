/*
 * Use picks the variant of the mesh shader from the material and the place, then sets the draw
 * state, uniforms and textures. It returns the shader so that a caller can add uniforms of its own
 * before drawing, as DetailDrawer does with uGrass. FeaturesOf settles the variant, and
 * SetReflection serves reflective materials only.
 */
using Quorzel.Desktop.OpenGl;

namespace Quorzel.Desktop.Rendering;

/// <summary>Sets the graphics card up to draw with a material.</summary>
internal static class Materials
{
    /// <summary>
    /// Shared by meshes without a material and by solid shadow casters that are not cutouts, which
    /// lets those casters fall into common batches. A change to it would show in all of them.
    /// </summary>
    public static readonly Material Plain = new();

    private static readonly Reflection Polish = new(
        null,
        new Color(0.3f, 0.3f, 0.3f),
        new Color(0.4f, 0.4f, 0.4f),
        0.5f
    );

    /// <summary>Whether it is drawn from back to front, after everything solid.</summary>
    public static bool IsLate(this Material material) => material.Blend >= Blend.Transparent || material.OnTop;

    /// <param name="features">What the place asks for, and not the material.</param>
    public static ShaderProgram Use(
        this Gpu gpu,
        Material material,
        ShaderFeatures features,
        bool isMirrored = false,
        bool isTwoSided = false
    )
    {
        var shader = gpu.Use("mesh", FeaturesOf(material, features));
        // Cutouts replace what is behind them as solid materials do; their holes are left to the
        // shader's Cutout feature.
        var mixing = material.Blend switch
        {
            Blend.Transparent => Mixing.Over,
            Blend.Additive => Mixing.Add,
            _ => Mixing.Replace,
        };
        gpu.Set(
            new DrawState(
                mixing,
                isTwoSided || material.TwoSided,
                material.OnTop,
                material.LiesFlat ? DrawState.LyingFlat : 0f,
                isMirrored
            )
        );
        shader.Set("uColor", material.Color);
        shader.Set("uEmission", material.Emission);
        shader.Set("uTiling", material.Tiling);
        if (material.Texture is { } texture)
            gpu.Bind(TextureSlot.Picture, texture);
        if (material.Shading == Shading.Reflective)
            SetReflection(gpu, shader, material.Reflection ?? Polish);
        return shader;
    }

    private static ShaderFeatures FeaturesOf(Material material, ShaderFeatures features)
    {
        // Unlit materials drop the lighting features, so they use one variant in sun and shade
        // alike. Others, such as Grass, pass through.
        if (material.Shading == Shading.Unlit)
            features =
                features & ~(ShaderFeatures.Shadowed | ShaderFeatures.Soft | ShaderFeatures.Lamps)
                | ShaderFeatures.Unlit;
        return features
            | (material.Shading == Shading.Reflective ? ShaderFeatures.Reflective : 0)
            | (material.Texture is not null ? ShaderFeatures.Textured : 0)
            | (material.Blend == Blend.Cutout ? ShaderFeatures.Cutout : 0)
            | (material.Blend == Blend.Additive ? ShaderFeatures.Additive : 0);
    }

    private static void SetReflection(Gpu gpu, ShaderProgram shader, Reflection reflection)
    {
        // The alpha tells the shader whether there are surroundings to reflect. Without them the
        // slot still gets a texture, the shared noise.
        shader.Set("uReflection", reflection.Color with { A = reflection.Surroundings is null ? 0f : 1f });
        shader.Set("uSpecular", reflection.Specular with { A = reflection.Shininess });
        gpu.Bind(TextureSlot.Second, reflection.Surroundings ?? NoiseTexture.Shared);
    }
}
