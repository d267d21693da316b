/*
 * Moves a props text between an object's InteriorData and the PropGenerator below it: Apply hands
 * a saved text down and has it loaded, Capture fetches the present text before storing the data.
 * Without useCustom or a PropGenerator, the text in InteriorData stays unchanged.
 */
using Quorzel.Engine.Editing;

namespace Quorzel;

/// <summary>Lets one level object have props of its own in place of its template's.</summary>
[Inspectable]
public sealed class InteriorGenerator : Component, ILevelObjectPart
{
    public InteriorData interiorData = new();

    private PropGenerator? CustomProps => interiorData.useCustom ? Entity.FindBelow<PropGenerator>() : null;

    public void Initialize(InteriorData data) => interiorData = data;

    public void Generate()
    {
        if (CustomProps is not { } props)
            return;

        // Set before LoadData, which builds from this text and keeps the existing children if it
        // is empty.
        props.output = interiorData.output;
        props.LoadData();
    }

    public void ReceiveOutput()
    {
        if (CustomProps is not { } props)
            return;

        props.SaveData();
        interiorData.output = props.output;
    }

    public void Apply(SceneObject record)
    {
        if (record.interiorData is not { } saved)
            return;

        Initialize(saved);
        Generate();
    }

    public void Capture(SceneObject record)
    {
        ReceiveOutput();
        record.interiorData = interiorData;
    }
}
