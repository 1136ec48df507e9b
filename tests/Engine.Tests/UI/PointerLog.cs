/*
 * Turns the pointer callbacks that a test object receives into short strings, so that a test can
 * compare one list and see which object was called and in what order.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Events;

namespace HordeSquad.Engine.Tests.UI;

/// <summary>Records every pointer event its object receives as "name:event" into <see cref="Into"/>.</summary>
internal sealed class PointerLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler,
    IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler, IScrollHandler
{
    /// <summary>
    /// Tests hand the same list to several objects, which puts their events in one shared order; an
    /// instance that is given none fills a list of its own.
    /// </summary>
    public List<string> Into { get; set; } = new();

    /// <summary>
    /// An object named "card" that is pressed adds "card:down", so names within one test should
    /// differ.
    /// </summary>
    private void Note(string what) => Into.Add($"{name}:{what}");

    public void OnPointerDown(PointerEventData eventData) => Note("down");
    public void OnPointerUp(PointerEventData eventData) => Note("up");
    public void OnPointerClick(PointerEventData eventData) => Note("click");
    public void OnBeginDrag(PointerEventData eventData) => Note("begin");
    public void OnDrag(PointerEventData eventData) => Note("drag");
    public void OnEndDrag(PointerEventData eventData) => Note("end");
    public void OnPointerEnter(PointerEventData eventData) => Note("enter");
    public void OnPointerExit(PointerEventData eventData) => Note("exit");
    public void OnScroll(PointerEventData eventData) => Note("scroll");
}
