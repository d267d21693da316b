namespace Quorzel;

/// <summary>The held item as others see it: its first-person model without behaviour, with attachments and lights as its state says.</summary>
internal static class CarriedItem
{
    /// <summary>The middle of the fist, from the wrist. An item points along the fingers, with its top towards the thumb.</summary>
    private static readonly Vector3 Grip = new(0f, -0.075f, 0f);
    private static readonly Quaternion GripTurn = Rotations.Euler(90f, 0f, 0f);

    public static Entity? Create(Entity body, int id, string state)
    {
        var hand = body.Child(HeldItems.IsBow(id) ? Character.LeftHandPath : Character.RightHandPath);
        if (HeldItems.CreateModel(id, hand, "modelItem") is not { } item)
            return null;

        (item.Transform.LocalPosition, item.Transform.LocalRotation) = (Grip, GripTurn);
        if (HeldItems.IsGun(id))
            Attach(item, GunState.Parse(state));
        else if (ItemType.IsFlashlight(id))
            HeldItems.SwitchLamps(item, state.Contains(ItemState.LightOn));

        foreach (var part in item.Subtree())
        {
            (part.Layer, part.Tag) = (body.Layer, body.Tag);
            part.Find<MeshRenderer>()?.CastsShadows = true;
        }
        return item;
    }

    private static void Attach(Entity gun, GunState state)
    {
        foreach (var mount in GunMount.All)
        {
            if (mount.Show(gun, mount.FittedIn(state)) is not { } attachment)
                continue;

            HeldItems.SwitchLamps(attachment, state.IsLit);
            attachment.FindChild("model/aim")?.DestroyNow();
        }
    }
}
