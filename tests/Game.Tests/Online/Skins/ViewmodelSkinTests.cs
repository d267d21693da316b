/*
 * Checks how an equipped skin is drawn on a held rifle. The models come from
 * HeldItems.CreateModel, where the name decides the kind: the item id makes the owner's model,
 * which carries ViewmodelSkin, and modelItem makes the one that others see, which does not. A tick
 * lets the skin take hold, and the result is read from the model's material and from its child
 * named skin, which shows the pattern. The last two tests go through the catalogue and the item
 * sheet for absent pictures, masks and components.
 */
namespace Quorzel.Tests.Online.Skins;

public sealed class ViewmodelSkinTests : IDisposable
{
    private const int Rifle = 7009;
    private const int GoldRifle = 3;
    private const int SunflowerRifle = 5;
    private const int RedRifle = 8;
    private const int RedPistol = 11;

    private readonly Peer peer = new Peer().Launch(withScenes: false);

    public void Dispose() => peer.Dispose();

    [Fact]
    public void A_red_rifle_is_red_in_its_owners_hands_and_plain_in_the_hands_that_others_see()
    {
        // The pistol comes first to show that a row for another item is passed by and the search
        // goes on to the rifle's.
        EquippedForTest.Wear(peer, RedPistol, RedRifle);

        var own = Held(Rifle.ToString());
        var others = Held("modelItem");

        Assert.Equal("Textures/Skins/red/", own.Picture);
        Assert.False(own.ShowsPattern);
        Assert.Equal((null, false, false), (others.Picture, others.ShowsPattern, others.HasSkinner));
    }

    [Fact]
    public void A_gold_rifle_gets_the_pattern_over_its_body_and_the_gold_picture_on_it()
    {
        EquippedForTest.Wear(peer, GoldRifle);

        var gold = Held(Rifle.ToString());

        Assert.True(gold.ShowsPattern);
        Assert.Equal(Blend.Cutout, gold.PatternBlend);
        Assert.Equal("Textures/Skins/gold/", gold.Picture);
    }

    [Fact]
    public void A_projected_pattern_shows_only_where_the_rifles_mask_covers()
    {
        EquippedForTest.Wear(peer, SunflowerRifle);

        // The mask is 2 m across in centimetres, the grip at [50, 50]: the rifle's body lies right of it, the sky above.
        var (shows, onTheBody, aboveTheStock) = peer.Get(() =>
        {
            var rifle = Create(Rifle.ToString());
            Stage.Current.Tick(0.02f);
            var pattern = rifle.Child("model/skin");
            var picture = pattern.Get<MeshRenderer>().Material!.Texture!;
            // The mask's 200 cm span the whole picture, so centimetre 60 lies at 60 / 200 of its
            // width, which is pixel 153 of 512. Multiplying first matters, as 60 / 200 alone is 0
            // in whole numbers.
            return (pattern.IsActive, picture[picture.Width * 60 / 200, picture.Height * 45 / 200].A, picture[0, 0].A);
        });

        Assert.True(shows);
        Assert.Equal((1f, 0f), (onTheBody, aboveTheStock));
    }

    [Fact]
    public void Without_an_equipped_skin_for_the_item_the_pattern_stays_hidden_and_the_model_is_untouched()
    {
        EquippedForTest.Wear(peer, RedPistol);

        var plain = Held(Rifle.ToString());

        Assert.Equal((null, false, true), (plain.Picture, plain.ShowsPattern, plain.HasSkinner));
    }

    [Fact]
    public void Junk_and_indices_outside_the_catalogue_in_the_equipped_list_are_passed_over()
    {
        // Before the good row 8 come a word, a blank entry, 109, which is one past the last row,
        // and a negative number; none of them may stop the search.
        peer.Do(() => SkinsManager.Equipped = new EquippedForTest(",x,,109,-1,8"));

        Assert.Equal("Textures/Skins/red/", Held(Rifle.ToString()).Picture);
        Assert.Equal(8, peer.Get(() => SkinsManager.GetSkinViaFit(Rifle, out var row) ? row.GetIndex() : -1));
        // Slot 1 is that of shirts, and the list holds no shirt.
        Assert.False(peer.Get(() => SkinsManager.GetSkinViaFit(1, out _)));
    }

    [Theory]
    [InlineData(SkinType.Projecture)]
    [InlineData(SkinType.Texture)]
    [InlineData(SkinType.TextureProjecture)]
    [InlineData(SkinType.Model)]
    public void A_family_whose_pictures_or_model_are_missing_leaves_the_item_plain(SkinType type)
    {
        var (picture, showsPattern, mounted) = peer.Get(() =>
        {
            // ignoreStart is set during the model's setup, before the component starts, so that
            // the equipped setting plays no part and the family given to Apply is the only skin
            // tried.
            var rifle = Create(Rifle.ToString(), model => model.Get<ViewmodelSkin>().ignoreStart = true);
            rifle
                .Get<ViewmodelSkin>()
                .Apply(new SkinData("Lost", "textures/skins/lost/", type, SkinRarity.rare, ""), Rifle);
            return (
                rifle.Child("model").Get<MeshRenderer>().Material?.Texture,
                rifle.Child("model/skin").IsActive,
                rifle.Child("model/skinModel").Children.Count
            );
        });

        Assert.Equal((null, false, 0), (picture, showsPattern, mounted));
    }

    [Fact]
    public void Every_family_has_its_icon_and_every_held_row_the_pictures_that_its_family_draws_with()
    {
        // Collects the paths that drawing would ask for and keeps those without a texture, so a
        // failure lists exactly what is absent. Icons are required of all families, item pictures
        // only for guns and melee weapons.
        var missing = peer.Get(() =>
            SkinsStat
                .skinDatas.Select(family => family.IconPath)
                .Concat(
                    SkinsStat
                        .skinItems.Where(row => ItemType.getType(row.itemId) is ItemType.Gun or ItemType.Melee)
                        .SelectMany(Pictures)
                )
                .Where(path => !Content.Has<Texture>(path))
                .ToArray()
        );

        Assert.Empty(missing);

        static IEnumerable<string> Pictures(SkinItem row)
        {
            var family = row.GetSkinData();
            if (family.type is SkinType.Projecture or SkinType.TextureProjecture)
                yield return family.ProjectorPath;
            // A family may bring its own mask for an item, with the item's common mask as the
            // fallback. The common mask is therefore demanded only when the family has none, and
            // if both are absent its path is the one reported.
            if (
                family.type is SkinType.Projecture or SkinType.TextureProjecture
                && !Content.Has<Texture>(family.ProjectorMaskPath(row.itemId))
            )
                yield return ViewmodelSkin.ItemMaskPath(row.itemId);
            if (family.type is SkinType.Texture or SkinType.TextureProjecture)
                yield return family.TexturePath(row.itemId);
        }
    }

    [Fact]
    public void Every_gun_and_melee_model_carries_the_skin_component()
    {
        // Ids without a viewmodel template are skipped, as there is no model to look at. The
        // others are built without a parent, and the ids of those in which no ViewmodelSkin is
        // found are returned.
        var bare = peer.Get(() =>
            ItemSheet
                .Rows.Keys.Where(id => ItemType.getType(id) is ItemType.Gun or ItemType.Melee)
                .Where(id => Content.Has<Template>($"Prefabs/Viewmodels/{id}"))
                .Where(id =>
                    Content.Get<Template>($"Prefabs/Viewmodels/{id}").Build(parent: null) is var model
                    && model.Find<ViewmodelSkin>() is null
                )
                .ToArray()
        );

        Assert.Empty(bare);
    }

    /// <summary>
    /// Builds the rifle under the given name and sums up its look after one tick. The material
    /// gives only a texture, so its folder is found by comparing it with the catalogue's textures
    /// under the skins folder; one from elsewhere would match none and make First throw. A null
    /// picture means that the model has no texture.
    /// </summary>
    private (string? Picture, bool ShowsPattern, Blend? PatternBlend, bool HasSkinner) Held(string name) =>
        peer.Get(() =>
        {
            var model = Create(name);
            Stage.Current.Tick(0.02f);
            var picture = model.Child("model").Get<MeshRenderer>().Material?.Texture;
            var pattern = model.Child("model/skin");
            return (
                picture is null
                    ? null
                    : Folder(
                        Content
                            .Catalog.Paths<Texture>("Textures/Skins/")
                            .First(path => Content.Get<Texture>(path) == picture)
                    ),
                pattern.IsActive,
                pattern.Find<MeshRenderer>()?.Material?.Blend,
                model.Find<ViewmodelSkin>() is not null
            );
        });

    /// <summary>
    /// Keeps the last slash, as the families' own paths do: Textures/Skins/red/texture_7009 gives
    /// Textures/Skins/red/.
    /// </summary>
    private static string Folder(string path) => path[..(path.LastIndexOf('/') + 1)];

    /// <summary>
    /// Call it inside the peer, whose stage holds the entities. A missing model throws, so that no
    /// test can mistake an absent rifle for a plain one.
    /// </summary>
    private static Entity Create(string name, Action<Entity>? setUp = null) =>
        HeldItems.CreateModel(Rifle, new Entity("hand"), name, setUp)
        ?? throw new InvalidOperationException("no rifle");
}
