/*
 * Declares the delegate shape for a method with no arguments and no result.
 */
namespace Client.Foundation.Core;

public delegate void CallBack();
