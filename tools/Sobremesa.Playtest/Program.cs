using System.CommandLine;
using Sobremesa.Playtest;

return new RootCommand("Plays Sobremesa by pointer.")
{
    TourVerb.Command(),
}.Parse(args).Invoke();
