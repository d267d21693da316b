namespace Quorzel;

/// <summary>Draws a person from ids and colours: set the properties, then call <see cref="wear"/>. -1 is "none".</summary>
public sealed class Character : Component
{
    public const string SpinePath = "skeleton/spine";
    public const string NeckPath = SpinePath + "/neck";
    public const string LeftHandPath = SpinePath + "/leftShoulder/leftArmUpper/leftArmLower/leftHand";
    public const string RightHandPath = SpinePath + "/rightShoulder/rightArmUpper/rightArmLower/rightHand";

    private const string PieceFolder = "Prefabs/Charmodels/";

    public int face { get; set; } = FaceStyles.Standard;
    public int shirt { get; set; } = ItemIds.None;
    public int pants { get; set; } = ItemIds.None;
    public int hat { get; set; } = ItemIds.None;
    public string hatState { get; set; } = "";
    public int hair { get; set; } = ItemIds.None;
    public int backpack { get; set; } = ItemIds.None;
    public int vest { get; set; } = ItemIds.None;

    /// <summary>What it holds, and that item's state.</summary>
    public int item { get; set; } = ItemIds.None;
    public string state { get; set; } = "";
    public int skinColor { get; set; }
    public int hairColor { get; set; }

    /// <summary>Left-handed: the body is mirrored.</summary>
    public bool arm { get; set; }

    /// <summary>Somebody else looks after the body's scale, so <see cref="arm"/> does not mirror it.</summary>
    public bool changeScale { get; set; }

    public bool _wearOnAwake { get; set; }

    /// <summary>Puts backpack and vest on <see cref="viewmodelLayer"/>.</summary>
    public bool _markAsViewmodel { get; set; }
    public int viewmodelLayer { get; set; } = Layers.Viewmodel;

    public Entity? modelHat { get; private set; }
    public Entity? modelHair { get; private set; }
    public Entity? modelBackpack { get; private set; }
    public Entity? modelVest { get; private set; }
    public Entity? modelItem { get; private set; }

    private bool ShowsHair =>
        hat == ItemIds.None || !ArmorStats.getCover(hat) || (HairStyles.getBeard(hair) && !ArmorStats.getMask(hat));

    /// <summary>The scale of a body or of a pair of arms.</summary>
    public static Vector3 Handedness(bool isLeftHanded) => new(isLeftHanded ? -1f : 1f, 1f, 1f);

    /// <summary>Rebuilds the whole look: for after a change, not for every frame.</summary>
    public void wear()
    {
        if (!changeScale)
            Transform.LocalScale = Handedness(arm);
        BodyTexture.Apply(Entity, face, shirt, pants, skinColor);

        foreach (var model in new[] { modelHat, modelHair, modelBackpack, modelVest, modelItem })
            model?.DestroyNow();

        modelHat = Hang(hat, NeckPath, nameof(modelHat));
        modelHair = Hang(ShowsHair ? hair : ItemIds.None, NeckPath, nameof(modelHair));
        modelHair?.Child("model").Get<MeshRenderer>().Tint = HairColor.getColor(hairColor);
        modelBackpack = Hang(backpack, SpinePath, nameof(modelBackpack));
        modelVest = Hang(vest, SpinePath, nameof(modelVest));
        SetGlobalLayer(modelBackpack);
        SetGlobalLayer(modelVest);
        modelItem = CarriedItem.Create(Entity, item, state);
    }

    public void SetGlobalLayer(Entity? model)
    {
        if (_markAsViewmodel)
            model?.SetLayerOfSubtree(viewmodelLayer);
    }

    protected override void OnCreate()
    {
        if (_wearOnAwake)
            wear();
    }

    private Entity? Hang(int id, string bonePath, string name)
    {
        if (!Content.Has<Template>(PieceFolder + id))
            return null;

        var piece = Content.Instantiate(PieceFolder + id, Entity.Child(bonePath));
        piece.Name = name;
        piece.SetLayerOfSubtree(Entity.Layer);
        return piece;
    }
}
