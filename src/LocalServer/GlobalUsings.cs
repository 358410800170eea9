global using protocols;
global using Quillane.Database;
global using Quillane.Protocol;
global using Quillane.Tables;
global using Quillane.Tables.Formulas;
global using QuillaneGames.DataSet;
