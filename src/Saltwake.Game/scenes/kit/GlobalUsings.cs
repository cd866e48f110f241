// The kit's words need no prefix, so that a screen reads as its own outline.
global using static Saltwake.Game.Scenes.Buttons;
global using static Saltwake.Game.Scenes.Controls;
global using static Saltwake.Game.Scenes.Dialogs;
global using static Saltwake.Game.Scenes.Layouts;
global using static Saltwake.Game.Scenes.Pictures;
global using static Saltwake.Game.Scenes.Surfaces;
global using static Saltwake.Game.Scenes.Texts;
