namespace Quorzel;

/// <summary>Something that its panel can find by key.</summary>
public interface IZizarovuComponent
{
    string GetKey();

    Component GetData();
}
