-- Bootstrap of the game's Lua environment. The host reads these three globals once, when the
-- environment is built.
local class = require("core.class")

-- A script name is a module that returns its class; every instance knows its host component.
function CSCallLua_NewLuaComponent(scriptName, host)
  local cls = require(scriptName)
  if type(cls) ~= "table" then
    error("the script " .. scriptName .. " does not return a class", 2)
  end
  local obj = class.new(cls)
  obj.host = host
  obj.scriptName = scriptName
  return obj
end

-- Every script of this game is hosted by the plain script-bound component.
function CSCallLua_GetCompName(scriptName)
  return "LuaComponent"
end

function CSCallLua_IsKindOf(obj, className)
  return class.isKindOf(obj, className)
end
