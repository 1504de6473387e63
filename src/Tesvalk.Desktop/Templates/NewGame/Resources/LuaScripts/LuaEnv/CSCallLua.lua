-- Bootstrap of the game's Lua environment: the host reads these three globals once, when the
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
  return obj
end

function CSCallLua_GetCompName(scriptName)
  return "LuaComponent"
end

function CSCallLua_IsKindOf(obj, className)
  return class.isKindOf(obj, className)
end
