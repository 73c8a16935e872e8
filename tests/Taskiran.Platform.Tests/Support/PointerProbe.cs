/*
 * Logs each pointer event twice, once as the event itself in a list per kind and once as text such
 * as "name.Down" in a journal, so tests can check both what arrived and in what order.
 */
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Platform.Tests.Support;

/// <summary>A UI handler, like a stick, that records the pointer events it takes.</summary>
public sealed class PointerProbe : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>
    /// Settable so that several probes can write to one list.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public List<PointerEvent> Downs { get; } = new();

    public List<PointerEvent> Drags { get; } = new();

    public List<PointerEvent> Ups { get; } = new();

    public void OnPointerDown(PointerEvent e)
    {
        Downs.Add(e);
        Journal.Add(GameObject.Name + ".Down");
    }

    public void OnDrag(PointerEvent e)
    {
        Drags.Add(e);
        Journal.Add(GameObject.Name + ".Drag");
    }

    public void OnPointerUp(PointerEvent e)
    {
        Ups.Add(e);
        Journal.Add(GameObject.Name + ".Up");
    }
}
