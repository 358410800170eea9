global using System.Numerics;
global using Quillane.Engine;
global using Quillane.Engine.Input;
global using Quillane.Engine.Rendering;
global using Quillane.Engine.Scenes;
global using Quillane.Engine.Time;
global using Quillane.Engine.Widgets;
