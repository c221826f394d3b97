/*
 * ButtonStyle.For turns a kind into colours; unmatched values get Primary's.
 */
namespace Longshot.Game.Content.Ui;

public enum ButtonKind { Primary, Secondary, Danger }
