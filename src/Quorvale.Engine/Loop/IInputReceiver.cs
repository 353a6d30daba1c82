using Quorvale.Engine.Hosting;

namespace Quorvale.Engine.Loop;

/// <summary>Takes input events in turn, front first; returns true to keep an event from those behind it.</summary>
public interface IInputReceiver
{
    bool Receive(in InputEvent e);
}
