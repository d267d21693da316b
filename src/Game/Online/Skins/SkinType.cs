namespace Quorzel;

/// <summary>How a skin family is drawn on the item that it dresses; the values are fixed.</summary>
public enum SkinType
{
    /// <summary>A pattern laid over the item where its mask lets it through.</summary>
    Projecture = 0,

    /// <summary>A picture in place of the item's own surface.</summary>
    Texture = 1,

    /// <summary>The pattern first, then the picture.</summary>
    TextureProjecture = 2,

    /// <summary>An extra model fixed to the item.</summary>
    Model = 3,
}
