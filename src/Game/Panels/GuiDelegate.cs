namespace Quorzel;

/// <summary>A screen's handler, which is given the frame that fired.</summary>
public delegate void GuiDelegate(GuiFrame frame);
