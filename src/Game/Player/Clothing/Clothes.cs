/*
 * Keeps a player's look, worn pieces and held item in step between owner, master and other peers.
 * A change method on the owner sends a tell message to all; peers store the piece and redraw,
 * while the master first asks ClothesRules and, on a refusal, keeps its fields and sends them to
 * the others. Loading runs the other way: DoStart sends the look and starting clothes before it
 * asks for the load, and Restore on the master answers with the whole outfit. Everything and
 * tellAllClothes carry that full state.
 */
namespace Quorzel;

/// <summary>
/// How a player looks, and what it wears and holds; the same on every peer. -1 is "none". What the master allows and does as
/// pieces change is <see cref="ClothesRules"/>'s; what the owner sees change is <see cref="OutfitView"/>'s; what the pieces
/// keep off a hit is <see cref="WornArmor"/>'s.
/// </summary>
public sealed class Clothes : SavedPlayerComponent, IBreathingFilter
{
    private readonly ClothesRules rules;

    /// <summary>
    /// The rules need this instance, which a field initializer cannot refer to.
    /// </summary>
    public Clothes() => rules = new ClothesRules(this);

    /// <summary>On the master: what this character wears if it has no saved clothes.</summary>
    private Outfit starting = Outfit.Starting;

    /// <summary>On the master: the grid, the piece that now provides it, and that piece's state.</summary>
    public event Action<int, int, string>? onClothesChanged;

    public int face { get; private set; } = FaceStyles.Standard;
    public int hair { get; private set; } = ItemIds.None;
    public int skinColor { get; private set; }
    public int hairColor { get; private set; }
    public bool arm { get; private set; }
    public int shirt { get; private set; } = ItemIds.None;
    public int pants { get; private set; } = ItemIds.None;
    public int hat { get; private set; } = ItemIds.None;
    public int backpack { get; private set; } = ItemIds.None;
    public int vest { get; private set; } = ItemIds.None;

    /// <summary>Of a gas mask: what is left of its filter, in percent.</summary>
    public string hatState { get; private set; } = "";

    /// <summary>The held item as others see it, and its state.</summary>
    public int item { get; private set; } = ItemIds.None;
    public string state { get; private set; } = "";

    /// <summary>The body of a player that this peer does not own.</summary>
    public Character? character { get; private set; }

    protected override (Action, Action<string>) LoadRequests => (loadAllClothing, loadAllClothingFromSerial);

    /// <summary>In the order of <see cref="tellAllClothes"/>.</summary>
    internal object[] Everything =>
        [face, shirt, pants, hat, hair, backpack, vest, item, state, skinColor, hairColor, arm, hatState];

    public void DoStart()
    {
        if (View.IsMine)
        {
            // The look goes out before the load is asked for, so that the master already holds it
            // when Restore sends the whole outfit; an owner that is not the master gets the look
            // into its own fields from that message.
            AskMaster(
                tellAllCustom,
                PlayerSettings.face,
                PlayerSettings.hair,
                PlayerSettings.skinColor,
                PlayerSettings.hairColor,
                PlayerSettings.arm
            );
            OfferStartingClothes();
            load();
            return;
        }

        // Until character is set, Redraw skips the body, so messages that came earlier have only
        // filled the fields; the Redraw below shows them.
        character = Entity.Child("thirdPerson/character").Get<Character>();
        Redraw();
        if (!RpcNetwork.IsMasterClient)
            AskMaster(askAllClothes, RpcNetwork.LocalPlayer);
    }

    // The changes are for the owner; -1 takes a piece off.

    public void changeShirt(int setShirt) => Announce(nameof(tellShirt), shirt, setShirt, Sounds.Clothes.Sleeve);

    public void changePants(int setPants)
    {
        // No tellPants goes out for an envelope, so the trousers already worn stay on while the
        // master opens it.
        if (setPants != ItemIds.SealedEnvelope)
            Announce(nameof(tellPants), pants, setPants, Sounds.Clothes.Sleeve);
        else
            AskMaster(askOpenEnvelope);
    }

    public void changeVest(int setVest) => Announce(nameof(tellVest), vest, setVest, Sounds.Clothes.Zipper);

    public void changeBackpack(int setBackpack) =>
        Announce(nameof(tellBackpack), backpack, setBackpack, Sounds.Clothes.Zipper);

    /// <summary>
    /// A hat does not go through Announce: its state comes from the caller instead of the held
    /// item, and nothing here puts the held item away.
    /// </summary>
    public void changeHat(int setHat, string setHatState)
    {
        if (setHat == ItemIds.None && hat == ItemIds.None)
            return;

        View.RPC(nameof(tellHat), RpcTarget.All, setHat, setHatState);
        Noises.Play(Sounds.Clothes.Sleeve, Transform.Position, 0.5f);
    }

    /// <summary>The one of the changes above that is for that <see cref="ItemType"/>.</summary>
    public void Change(int type, int piece, string setHatState = "")
    {
        // A type that matches none of the first four is treated as pants, so callers must pass a
        // clothing type. setHatState counts for a hat alone.
        Action<int> change = type switch
        {
            ItemType.Hat => id => changeHat(id, setHatState),
            ItemType.Backpack => changeBackpack,
            ItemType.Vest => changeVest,
            ItemType.Shirt => changeShirt,
            _ => changePants,
        };
        change(piece);
    }

    public void changeItem(int setItem, string setState) =>
        View.RPC(nameof(tellItem), RpcTarget.All, setItem, setState);

    /// <summary>
    /// A state of "40" gives 40, and WearFilter then passes on "39". A hat without gas protection,
    /// or a state that is not a whole number, gives 0.
    /// </summary>
    public int FilterLeft => ItemState.HatGasProtected(hat) && int.TryParse(hatState, out var filter) ? filter : 0;

    public void WearFilter() => SetHatState((FilterLeft - 1).ToString());

    /// <summary>On the owner, as gas wears the filter down.</summary>
    public void SetHatState(string newValue)
    {
        // This reaches the owner's and the master's copies; other peers keep the older state until
        // a later message brings the new one.
        hatState = newValue;
        AskMaster(askWearFilter, newValue);
        GasMaskPanel.Show(hatState);
    }

    /// <summary>Copies everything onto a body, and redraws it.</summary>
    public void Dress(Character body)
    {
        (body.face, body.hair, body.skinColor, body.hairColor, body.arm) = (face, hair, skinColor, hairColor, arm);
        (body.shirt, body.pants, body.hat, body.backpack, body.vest) = (shirt, pants, hat, backpack, vest);
        (body.hatState, body.item, body.state) = (hatState, item, state);
        body.wear();
    }

    /// <inheritdoc cref="WornArmor.Of"/>
    public float ArmorOf(int limb) => WornArmor.Of(this, limb);

    /// <summary>On the master, at death: every piece falls to the ground with what is in its pockets.</summary>
    public void drop()
    {
        // DropAll reads the worn pieces from the fields, so it must run before Wear empties them,
        // or nothing would fall.
        rules.DropAll();
        Wear(new Outfit(ItemIds.None, ItemIds.None, ItemIds.None, ItemIds.None, ItemIds.None, ""));
    }

    public void saveAllClothing()
    {
        // Before the load is done the fields do not hold the saved outfit, and storing them would
        // overwrite it. A dead player is saved as an empty text, for which Restore puts on the
        // starting clothes.
        if (loaded && User is { } user)
            Savedata.saveClothes(
                user.id,
                Get<Life>().dead ? "" : new Outfit(shirt, pants, hat, backpack, vest, hatState).ToString()
            );
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void tellAllCustom(int setFace, int setHair, int setSkinColor, int setHairColor, bool setArm)
    {
        (face, hair, skinColor, hairColor, arm) = (setFace, setHair, setSkinColor, setHairColor, setArm);
        // Player holds its own copy of arm, which RemoteBody.Bend uses to pose the spine, so the
        // two must change together.
        Get<Player>().arm = arm;
        Redraw();
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askAllClothes(NetworkConnection player) => View.RPC(nameof(tellAllClothes), player, Everything);

    [RemoteCall(Allow.Master)]
    public void tellAllClothes(
        int setFace,
        int setShirt,
        int setPants,
        int setHat,
        int setHair,
        int setBackpack,
        int setVest,
        int setItem,
        string setState,
        int setSkinColor,
        int setHairColor,
        bool setArm,
        string setHatState
    )
    {
        (shirt, pants, hat, backpack, vest) = (setShirt, setPants, setHat, setBackpack, setVest);
        (item, state, hatState) = (setItem, setState, setHatState);
        // Comes after the pieces are stored, because this call redraws and would otherwise show
        // the old outfit.
        tellAllCustom(setFace, setHair, setSkinColor, setHairColor, setArm);
    }

    /// <summary>Comes before the owner's request to load, so that a new character is dressed in the owner's clothing skins.</summary>
    [RemoteCall(Allow.OwnerToMaster)]
    public void tellStartingClothes(int setShirt, int setPants, int setHat) =>
        starting = StartingClothes.Admit(setShirt, setPants, setHat);

    [RemoteCall(Allow.OwnerToMaster)]
    public void loadAllClothing() => GrantLoad();

    [RemoteCall(Allow.OwnerToMaster)]
    public void loadAllClothingFromSerial(string serial) => GrantLoad(serial);

    [RemoteCall(Allow.Master)]
    public void tellLoadedClothes(bool setLoaded) => loaded = setLoaded;

    /// <summary>
    /// Here setState belongs to the shirt and its pockets, not to the state field, which is the
    /// held item's. The assignment is passed as an action so that the master can refuse the new
    /// piece, or drop the old one, before the field changes. Pants, vest and backpack work the same
    /// way.
    /// </summary>
    [RemoteCall(Allow.OwnerToAll)]
    public void tellShirt(int setShirt, string setState) =>
        Replace(PlayerInventory.SHIRT, ItemType.Shirt, shirt, setShirt, setState, () => shirt = setShirt);

    [RemoteCall(Allow.OwnerToAll)]
    public void tellPants(int setPants, string setState) =>
        Replace(PlayerInventory.PANTS, ItemType.Pants, pants, setPants, setState, () => pants = setPants);

    [RemoteCall(Allow.OwnerToAll)]
    public void tellVest(int setVest, string setState) =>
        Replace(PlayerInventory.VEST, ItemType.Vest, vest, setVest, setState, () => vest = setVest);

    [RemoteCall(Allow.OwnerToAll)]
    public void tellBackpack(int setBackpack, string setState) =>
        Replace(
            PlayerInventory.BACKPACK,
            ItemType.Backpack,
            backpack,
            setBackpack,
            setState,
            () => backpack = setBackpack
        );

    [RemoteCall(Allow.OwnerToAll)]
    public void tellHat(int setHat, string setHatState)
    {
        // Admit may exchange setHatState for the state that the master knows. On a refusal the
        // fields must still be untouched, since Admit sends them to the others as the valid
        // outfit.
        if (RpcNetwork.IsMasterClient && !rules.Admit(ItemType.Hat, setHat, ref setHatState))
            return;

        // Needs the old hat and its old state, so it must come before both are overwritten. A hat
        // has no grid of pockets, so onClothesChanged is not raised for it.
        if (RpcNetwork.IsMasterClient)
            rules.TakeOffHat(hat, hatState);
        (hat, hatState) = (setHat, setHatState);
        Redraw();
        if (RpcNetwork.IsMasterClient)
            rules.ConfirmToOwner();
    }

    [RemoteCall(Allow.OwnerToAll)]
    public void tellItem(int setItem, string setState)
    {
        (item, state) = (setItem, setState);
        Redraw();
    }

    /// <summary>A filter only ever runs down.</summary>
    [RemoteCall(Allow.OwnerToMaster)]
    public void askWearFilter(string left)
    {
        // With "40" stored, "39" and "40" are accepted and "41" is not. The test is negated
        // because a comparison with null is false: a stored state that is not a number then does
        // not block the new reading.
        if (NumberText.NumberOrNull(left) is >= 0f and var percent && !(percent > NumberText.NumberOrNull(hatState)))
            hatState = left;
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void askOpenEnvelope() => EnvelopeOpening.Open(Get<PlayerInventory>(), Transform.Position);

    protected override string ReadSave(string userId) => Savedata.loadClothes(userId);

    protected override bool Understands(string serial) => Outfit.Read(serial) is not null;

    protected override void SetSaveAside(string userId) => Savedata.SetClothesAside(userId);

    protected override void Restore(string serial)
    {
        // An empty text gets the starting clothes admitted for this player, while Parse turns a
        // damaged one into the plain outfit. Wear comes first because FitPockets sizes the grids
        // by the pieces now worn, and loaded is set after both so that saveAllClothing stores
        // nothing half done.
        Wear(serial == "" ? starting : Outfit.Parse(serial));
        rules.FitPockets();
        loaded = true;
        TellOwner(tellLoadedClothes, loaded);
    }

    /// <summary>On the master: exactly this outfit, and empty hands.</summary>
    private void Wear(Outfit outfit)
    {
        (shirt, pants, hat, backpack, vest) = (outfit.Shirt, outfit.Pants, outfit.Hat, outfit.Backpack, outfit.Vest);
        (hatState, item, state) = (outfit.HatState ?? hatState, ItemIds.None, "");
        // The message also reaches this peer, where tellAllClothes redraws, so Wear does not call
        // Redraw itself. A saved text with only five fields has a null HatState, and the present
        // hatState is then kept and sent.
        View.RPC(nameof(tellAllClothes), RpcTarget.All, Everything);
    }

    private void OfferStartingClothes()
    {
        var (shirt, pants, hat) = StartingClothes.Offer();
        // The direct call sets starting at once, before DoStart goes on to load.
        if (RpcNetwork.IsMasterClient)
            tellStartingClothes(shirt, pants, hat);
        else
            AskMaster(tellStartingClothes, shirt, pants, hat);
    }

    private void Announce(string message, int worn, int piece, string sound)
    {
        if (piece == ItemIds.None && worn == ItemIds.None)
            return;

        // Say item 20 is in hand. Putting on 20 sends its state along as the pockets; putting on
        // 21, or taking a piece off, sends an empty text and puts 20 away.
        var pockets = Equipment.id == piece ? Equipment.state : "";
        if (Equipment.id != ItemIds.None && Equipment.id != piece)
            Equipment.dequip();
        View.RPC(message, RpcTarget.All, piece, pockets);
        Noises.Play(sound, Transform.Position, 0.5f);
    }

    private void Replace(int grid, int type, int worn, int piece, string pockets, Action putOn)
    {
        // Other peers put the piece on unchecked and are set right if the master refuses it. When
        // shirt 6 replaces shirt 5, the master drops 5 with what the grid holds, and must do so
        // before onClothesChanged hands that grid to 6.
        if (RpcNetwork.IsMasterClient)
        {
            if (!rules.Admit(type, piece, ref pockets))
                return;
            rules.Replace(grid, worn, piece);
        }

        putOn();
        Redraw();
        if (!RpcNetwork.IsMasterClient)
            return;

        // Listeners get the state as admitted, which may differ from the one sent. The
        // confirmation has to follow putOn, or Everything would still name the old piece and take
        // the new one off at the owner.
        onClothesChanged?.Invoke(grid, piece, pockets);
        rules.ConfirmToOwner();
    }

    private void Redraw()
    {
        // The two conditions serve different peers: character is set where the player is not
        // owned, and OutfitView changes the local screen and the stored last outfit, so it runs
        // just for the local player's own clothes.
        if (character is not null)
            Dress(character);
        if (View.IsMine && Player.clothes == this)
            OutfitView.Show(this);
    }
}
