global using System.Numerics;
global using Quillane.Client;
global using Quillane.Engine;
global using Quillane.Engine.Animation;
global using Quillane.Engine.Assets;
global using Quillane.Engine.Rendering;
global using Quillane.Engine.Scenes;
global using Quillane.Engine.Time;
