namespace Vellmoor.Engine;

/// <summary>A press began on this object (the front-most target under the finger).</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
/// <summary>The press that began on this object ended (anywhere).</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
/// <summary>A press began and ended on this object without becoming a drag.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
/// <summary>The pointer moved past the drag threshold after a press on this object.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
/// <summary>The pointer moved while this object was being dragged.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }
/// <summary>The drag of this object ended; comes after the drop.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
/// <summary>A dragged object was released over this object.</summary>
public interface IDropHandler { void OnDrop(PointerEventData e); }
