using Quorzel.Engine.Animation;
using Quorzel.Engine.Editing;

namespace Quorzel;

/// <summary>Makes a person placed in a level from its record: a greeting and a goodbye, and whatever the level adds.</summary>
[Inspectable]
public sealed class CreatorNPC : Component, ILevelObjectPart
{
    private static readonly List<CreatorNPC> placed = [];

    public DataNPC data { get; set; } = new();

    /// <summary>The people whom the open level places, in the order in which they were made.</summary>
    public static IReadOnlyList<CreatorNPC> Placed => placed;

    public void Apply(SceneObject record)
    {
        data = record.dataNPC ?? new();
        Initialize();
    }

    public void Capture(SceneObject record) => record.dataNPC = data;

    protected override void OnCreate() => placed.Add(this);

    protected override void OnDestroy() => placed.Remove(this);

    /// <summary>Special texts, quests and trade reach the person by the record's name.</summary>
    public void Initialize()
    {
        Dress();
        var greeting = new DialogueText
        {
            id = "start",
            text = data.greetings,
            choices = [new Choice(data.ending) { action = DialogueTags.Leave }],
        };
        Entity
            .Find<DialogueTrigger>()
            ?.dialogue = new Dialogue
            {
                id = data.id,
                textsPack = new TextsPack { texts = [greeting] },
            };
    }

    private void Dress()
    {
        if (Entity.FindBelow<Character>() is not { } body)
            return;

        (body.hair, body.hairColor, body.skinColor) = (data.hair, data.hairColor, data.skin);
        (body.shirt, body.pants, body.hat, body.vest, body.backpack) = (
            data.shirt,
            data.pants,
            data.hat,
            data.vest,
            data.backpack
        );
        body.item = data.item;
        body.wear();
        if (data.animation != "")
            body.Entity.Find<AnimationPlayer>()?.Play(data.animation);
    }
}
