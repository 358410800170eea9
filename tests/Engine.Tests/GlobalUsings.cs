global using System.Collections;
global using System.Numerics;
global using Quillane.Engine.Scenes;
global using Quillane.Engine.Time;
