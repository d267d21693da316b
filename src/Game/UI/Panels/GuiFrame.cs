namespace Quorzel;

// TODO(ui): the tree, the rectangle and the glide.
public class GuiFrame;
