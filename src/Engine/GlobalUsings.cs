global using System.Collections;
global using System.Numerics;
global using Quillane.Engine.Assets;
global using Quillane.Engine.Input;
global using Quillane.Engine.Rendering;
global using Quillane.Engine.Scenes;
global using Quillane.Engine.Time;
