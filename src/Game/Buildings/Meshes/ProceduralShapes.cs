/*
 * Breaks boxes, slabs, rails and fences down into panes, which all reach the mesh through
 * ProceduralObject.addPane. Only addBox sets the pane list selector, so only its sides and top can
 * be held back for joining; it resets the selector before it returns. Fences are made of boxes and
 * rails of thick panes. Nothing here calls createMesh, so the caller does that once the shapes are
 * added.
 */
using Quorzel;
using static Quorzel.Directions;

namespace BuildingEngine;

/// <summary>The shapes that a <see cref="ProceduralObject"/> puts together from panes.</summary>
public static class ProceduralShapes
{
    private const float RailHeight = 1f;
    private const float FencePost = 0.05f;
    private const float FenceBar = 0.025f;
    private const float LowerRailShare = 0.25f;

    /// <summary>Half a step towards each compass point.</summary>
    private static readonly Vector3[] HalfSteps =
    [
        new(0.5f, 0f, 0f),
        new(0f, 0f, 0.5f),
        new(-0.5f, 0f, 0f),
        new(0f, 0f, -0.5f),
    ];

    extension(ProceduralObject mesh)
    {
        /// <param name="pos">The middle of its underside.</param>
        /// <param name="isTop">Whether the underside is drawn.</param>
        public void addBox(Vector3 pos, Vector3 size, BoxTexture tex, string separationID = "", bool isTop = false) =>
            mesh.addBox(pos, size, tex, NONE, separationID, isTop);

        /// <param name="referenceCorner">The side of the box on which <paramref name="pos"/> lies, if not in the middle.</param>
        public void addBox(
            Vector3 pos,
            Vector3 size,
            BoxTexture tex,
            Directions referenceCorner,
            string separationID,
            bool isTop
        )
        {
            // Moves pos from the named side to the middle. With size.X 2 and the half step (-0.5,
            // 0, 0), pos moves by +1 along x. A direction without an entry yields the zero vector
            // and leaves pos as it is.
            pos -= HalfSteps.ElementAtOrDefault(referenceCorner) * size;
            var (x0, x1, y0, y1) = (pos.X - size.X / 2f, pos.X + size.X / 2f, pos.Y, pos.Y + size.Y);
            var (z0, z1) = (pos.Z - size.Z / 2f, pos.Z + size.Z / 2f);

            // Side corners run bottom, top, top, bottom, with third and forth at the far end,
            // because MeshPane joins a neighbour there. Changing the order would break the joining
            // or turn the face inwards.
            Face(SOUTH, MESHPANELIST.SOUTH, new(x0, y0, z0), new(x0, y1, z0), new(x1, y1, z0), new(x1, y0, z0));
            Face(NORTH, MESHPANELIST.NORTH, new(x1, y0, z1), new(x1, y1, z1), new(x0, y1, z1), new(x0, y0, z1));
            Face(WEST, MESHPANELIST.WEST, new(x0, y0, z1), new(x0, y1, z1), new(x0, y1, z0), new(x0, y0, z0));
            Face(EAST, MESHPANELIST.EAST, new(x1, y0, z0), new(x1, y1, z0), new(x1, y1, z1), new(x1, y0, z1));
            Face(UP, MESHPANELIST.TOPPER, new(x0, y1, z0), new(x0, y1, z1), new(x1, y1, z1), new(x1, y1, z0));
            // Reset before the underside, so that it goes straight into the mesh, as do panes that
            // other shapes add later. The underside depends on isTop alone and ignores
            // disabledPanes.
            mesh.meshPanelListSelector = MESHPANELIST.NEITHER;
            if (isTop)
                mesh.addPane(
                    new(x0, y0, z0),
                    new(x1, y0, z0),
                    new(x1, y0, z1),
                    new(x0, y0, z1),
                    separationID,
                    false,
                    tex[CENTER]
                );

            void Face(int side, MESHPANELIST list, Vector3 first, Vector3 second, Vector3 third, Vector3 forth)
            {
                mesh.meshPanelListSelector = list;
                if (!mesh.disabledPanes[side])
                    mesh.addPane(first, second, third, forth, separationID, invert: false, tex[side]);
            }
        }

        public void addSlab(
            Vector3 first,
            Vector3 second,
            Vector3 third,
            Vector3 forth,
            int textureID,
            bool invert = false
        ) => mesh.addPane(first, second, third, forth, "", invert, textureID);

        /// <summary>A slab that climbs along x. Its foot stays open.</summary>
        public void addSlab(
            Vector3 bottomPosition,
            Vector3 topPosition,
            float thickness,
            int textureID,
            int slabTextureID,
            bool fullBottom
        )
        {
            var (near, far) = (bottomPosition.Z, topPosition.Z);
            // Thickness is measured along x, not across the slope. From (0,0,0) to (3,2,1) with
            // thickness 0.5, heel is (0.5,0,0) and back is (3.5,2,1), which keeps the underside
            // parallel to the slope. With fullBottom back is (3,0,1), right below the top, so the
            // underside is level and the slab becomes a wedge.
            var heel = bottomPosition + Vector3.Right * thickness;
            var back = fullBottom ? topPosition with { Y = bottomPosition.Y } : topPosition + Vector3.Right * thickness;

            mesh.addSlab(Far(bottomPosition), Far(topPosition), Near(topPosition), Near(bottomPosition), textureID);
            mesh.addSlab(Far(heel), Far(back), Near(back), Near(heel), textureID, invert: true);
            mesh.addSlab(Near(heel), Near(bottomPosition), Near(topPosition), Near(back), slabTextureID);
            mesh.addSlab(Far(bottomPosition), Far(topPosition), Far(back), Far(heel), slabTextureID, invert: true);
            mesh.addSlab(Far(topPosition), Far(back), Near(back), Near(topPosition), slabTextureID);

            Vector3 Near(Vector3 point) => point with { Z = near };
            Vector3 Far(Vector3 point) => point with { Z = far };
        }

        /// <summary>A pane that is thickened upwards.</summary>
        public void addThickPane(
            Vector3 first,
            Vector3 second,
            Vector3 third,
            Vector3 forth,
            float thickness,
            int textureID
        )
        {
            var up = Vector3.Up * thickness;
            // These stand in for corners of the two side faces, which therefore close the shape
            // only where third and forth differ in z alone, as they do for addRail.
            var (besideFirst, besideForth) = (forth with { Y = third.Y }, forth with { Z = third.Z });
            mesh.addSlab(first, second, third, forth, textureID, invert: true);
            mesh.addSlab(first + up, second + up, third + up, forth + up, textureID);
            mesh.addSlab(first, first + up, besideFirst + up, besideFirst, textureID);
            mesh.addSlab(third, third + up, second + up, second, textureID);
            mesh.addSlab(first, second, second + up, first + up, textureID);
            mesh.addSlab(forth, forth + up, besideForth + up, besideForth, textureID);
        }

        public void addRail(Vector3 bottomPosition, Vector3 topPosition, int textureID, float thickness)
        {
            // The z of topPosition is ignored: the rail climbs in x and y and is spread across z
            // by thickness. Its height comes from RailHeight, passed on as the pane's thickness.
            var (top, across) = (topPosition with { Z = bottomPosition.Z }, Vector3.Forward * thickness);
            mesh.addThickPane(bottomPosition, bottomPosition + across, top + across, top, RailHeight, textureID);
        }

        /// <summary>A railing as high as the house's window sills.</summary>
        public void addSingleFence(
            Vector3 position,
            float length,
            Directions direction,
            int inBetweenBarAmount,
            int textureID
        )
        {
            var runsNorth = direction.value is NORTH or SOUTH;
            var along = runsNorth ? Vector3.Forward : Vector3.Right;
            // The fence is built from its low end whichever way it points. With length 4 towards
            // WEST from x = 10, start is x = 6 and the posts stand at 6 and 10.
            var start = direction.value is WEST or SOUTH ? position - along * length : position;
            var (tex, height) = (new BoxTexture(rest: textureID), mesh.house.WindowHeightFromFloor);

            Upright(0f, FencePost);
            Upright(length, FencePost);
            Rail(height, FencePost);
            Rail(height * LowerRailShare, FenceBar);
            // Counts gaps, not bars, since the posts already stand at 0 and at length. With length
            // 2 and amount 4, bars stand at 0.5, 1 and 1.5; amounts of 1 or less add none.
            for (var bar = 1; bar < inBetweenBarAmount; bar++)
                Upright(length * bar / inBetweenBarAmount, FenceBar);

            void Upright(float distance, float width) =>
                mesh.addBox(start + along * distance, new Vector3(width, height, width), tex);

            // Level is the rail's underside, so the top rail rests on the posts. Starting FenceBar
            // early, which is half a post's width, makes it run from -0.025 to length + 0.025,
            // flush with their outer faces. The underside is drawn because it can be seen from
            // below.
            void Rail(float level, float width) =>
                mesh.addBox(
                    start - along * FenceBar + Vector3.Up * level,
                    along * length + new Vector3(width),
                    tex,
                    runsNorth ? SOUTH : WEST,
                    "",
                    isTop: true
                );
        }
    }
}
