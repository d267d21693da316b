using Quorzel.Desktop.OpenGl;

namespace Quorzel.Desktop.Rendering;

/// <summary>All that two meshes must share to be drawn in one call.</summary>
internal readonly record struct DrawStyle(Material Material, ShaderFeatures Features, bool IsMirrored = false);
