/*
 * Selects the hook Component.Run calls; values other than FirstFrame and Frame reach OnAfterFrame.
 */
namespace Quorvale.Engine.Nodes;

internal enum FrameHook
{
    FirstFrame,
    Frame,
    AfterFrame,
}
