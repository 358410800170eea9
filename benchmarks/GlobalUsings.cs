global using Quillane.Engine;
global using Quillane.Engine.Rendering;
global using Quillane.Engine.Scenes;
global using Quillane.Engine.Time;
