/*
 * Passes the arguments and console writers to CommandLine.RunAsync, whose result becomes the exit
 * code.
 */
using AccountService;

return await CommandLine.RunAsync(args, Console.Out, Console.Error);
