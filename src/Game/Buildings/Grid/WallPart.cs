using Quorzel;
using static Quorzel.Directions;

namespace BuildingEngine;

/// <summary>The wall piece at one grid point: a post, and a half-wall towards each neighbour. Its arrays go by direction.</summary>
public sealed class WallPart(Position position)
{
    /// <summary>As a mesh group: the side keeps the one it has.</summary>
    public const string KeepGroup = "_IGNORE_";

    public readonly Position position = position;
    public readonly Mod[] mods = PerSide(side => new Mod(side == CENTER ? Mod.FULL : Mod.NONE));
    public readonly string[] seperationID = PerSide(_ => "");
    public readonly BoxTexture[] textures = PerSide(_ => new BoxTexture());
    public readonly bool[] secondUse = new bool[Directions.length];

    /// <summary>Inside a wide arch, the strips beside the post are left out too.</summary>
    public bool hideBuffers;

    public bool onlyCenterIsActive => !Has(EAST) && !Has(WEST) && !Has(NORTH) && !Has(SOUTH);

    public bool Has(Directions side) => mods[side].value != Mod.NONE;

    public void makeArchThroughX() => MakeArch(EAST);

    public void makeArchThroughZ() => MakeArch(NORTH);

    /// <param name="otherSide">The room lies west or south of this wall.</param>
    public void setMod(
        Directions dir,
        Mod mod,
        string sepID = KeepGroup,
        BoxTexture? textureBox = null,
        bool otherSide = false,
        bool cancelTexturing = false,
        Room? owner = null
    )
    {
        mods[dir].Set(mod);
        if (owner is not null)
            mods[dir].addOwner(owner);
        if (sepID != KeepGroup)
            setSep(dir, sepID);
        if (!cancelTexturing)
            setTextures(textureBox ?? new BoxTexture(), dir, vertical: dir.value is not (WEST or EAST), otherSide);
    }

    public void setSep(Directions dir, string id) => seperationID[dir] = id;

    /// <summary>The first room on a side paints both of its faces; a later one only the face that looks into it.</summary>
    public void setTextures(BoxTexture tex, Directions dir, bool vertical, bool inverted)
    {
        if (secondUse[dir])
        {
            Directions inner = vertical ? EAST : NORTH;
            var face = inverted ? inner.opposite() : inner;
            textures[dir][face] = textures[CENTER][face] = tex[face];
            return;
        }

        secondUse[dir] = true;
        textures[dir] = tex.copy();
        if (dir.value > SOUTH)
            return;

        textures[CENTER][dir.nextClockWise()] = tex[dir.nextClockWise()];
        textures[CENTER][dir.nextCounterClockWise()] = tex[dir.nextCounterClockWise()];
    }

    private static T[] PerSide<T>(Func<int, T> make) => [.. Enumerable.Range(0, Directions.length).Select(make)];

    private void MakeArch(Directions along)
    {
        mods[CENTER].value = mods[along].value = mods[along.opposite()].value = Mod.ONLYTOP;
        mods[along.nextClockWise()].value = mods[along.nextCounterClockWise()].value = Mod.NONE;
        hideBuffers = true;
    }
}
