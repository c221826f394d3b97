namespace Longshot.Engine.UI;

// Components implement these to receive pointer events; the event system delivers each to the first
// component up the hierarchy from the hit graphic that implements it.

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
